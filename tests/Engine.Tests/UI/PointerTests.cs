/*
 * Sends mouse, touch and key input to a 200 x 100 button in the middle of the screen and compares
 * the events it logs. The button has a small child at its centre, so input at Middle hits the
 * child and must rise to the button's listeners.
 */
namespace FloppyFray.Engine.Tests;

public sealed class PointerTests : CanvasTest
{
    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Outside = new(10, 10);

    private readonly List<string> log = [];
    private readonly Panel button = Box(200, 100);

    public PointerTests()
    {
        button.Add(Box(20, 20));
        button.PointerDown += _ => log.Add("down");
        button.PointerUp += _ => log.Add("up");
        button.Clicked += _ => log.Add("click");
        Show(button);
    }

    [Fact]
    public void A_click_within_one_frame_reaches_the_listener_above_the_widget_that_was_hit()
    {
        host.Send(InputEvent.MouseDown(MouseButton.Left, Middle), InputEvent.MouseUp(MouseButton.Left, Middle));
        Assert.Equal(["down", "up", "click"], log);
    }

    [Fact]
    public void Letting_go_outside_the_right_button_and_losing_focus_release_without_a_click()
    {
        host.Drag(Middle, Outside);
        host.Drag(Middle, Middle, MouseButton.Right);
        // Losing focus already releases the touch, so the TouchUp that follows adds nothing.
        host.Send(InputEvent.TouchDown(7, Middle), InputEvent.FocusLost, InputEvent.TouchUp(7, Middle));
        Assert.Equal(["down", "up", "down", "up", "down", "up"], log);
    }

    [Fact]
    public void A_cover_stops_clicks_and_keys_unless_it_takes_no_input()
    {
        button.BindKey(Key.Escape, () => log.Add("key"));
        var cover = new Widget { BlocksPointer = true, BlocksKeys = true };
        new ScreenCanvas(order: 1) { cover }.Spawn();
        host.Click(button);
        host.Press(Key.Escape);
        Assert.Empty(log);

        cover.TakesInput = false;
        host.Click(button);
        host.Press(Key.Escape);
        Assert.Equal(["down", "up", "click", "key"], log);
    }

    [Fact]
    public void Hover_follows_a_widget_that_moves_under_a_resting_mouse()
    {
        button.HoverChanged += hovered => log.Add($"hover {hovered}");
        host.Hover(button);
        // The button now spans x 840 to 1040 while the mouse rests at 640; the next frame must
        // notice this without a mouse event.
        button.AnchoredPosition = new Vector2(300, 0);
        host.Step();
        Assert.Equal(["hover True", "hover False"], log);
    }

    [Fact]
    public void A_world_canvas_is_clicked_through_its_camera()
    {
        var camera = new Camera();
        new Node(position: new Vector2(3, 1)) { camera }.Spawn();
        var world = new WorldCanvas { Camera = camera, LocalPosition = new Vector2(5, 2) };
        world.Spawn().Add(button);

        // The camera looks at (3, 1), so the middle of the screen misses the button on the canvas
        // at (5, 2).
        host.Click(Middle);
        Assert.Empty(log);
        // This point lies 0.9 to the right of the canvas's position and 0.4 above it, which the
        // button still covers.
        host.Click(camera.WorldToScreen(new Vector2(5.9f, 2.4f)));
        Assert.Contains("click", log);
    }
}

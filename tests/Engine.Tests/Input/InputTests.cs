/*
 * Feeds keys, buttons and touches to a headless host and checks what Input reports on the frames
 * that follow.
 */
namespace FloppyFray.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_tap_shorter_than_a_frame_counts_for_that_frame()
    {
        using var host = new HeadlessHost();
        host.Press(Key.W, Key.Left);
        Assert.Equal(new Vector2(-1, 1), Input.Axes);
        Assert.True(Input.WasPressed(Key.W) && Input.WasReleased(Key.W));

        // Down and up arrive together, but the end is held back: the touch has begun on this
        // frame, ends on the next and is gone after that.
        host.Send(InputEvent.TouchDown(1, Vector2.One), InputEvent.TouchUp(1, Vector2.One));
        Assert.Equal((Vector2.Zero, TouchPhase.Began), (Input.Axes, Input.Touches[0].Phase));
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);
        host.Step();
        Assert.True(Input.Touches.IsEmpty);
    }

    [Fact]
    public void Losing_focus_releases_everything()
    {
        using var host = new HeadlessHost();
        host.Send(InputEvent.KeyDown(Key.D), InputEvent.MouseDown(MouseButton.Right, default));
        host.Send(InputEvent.TouchDown(1, default));
        // No up events are sent, so losing the focus alone has to end the key, the button and the
        // touch.
        host.SetFocus(false);
        host.Step();

        Assert.Equal(Vector2.Zero, Input.Axes);
        Assert.True(Input.WasReleased(MouseButton.Right) && !Input.IsHeld(MouseButton.Right));
        Assert.Equal(TouchPhase.Ended, Input.Touches[0].Phase);
    }
}

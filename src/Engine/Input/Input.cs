using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>
/// The mouse, keyboard and touch screen as of this frame. A press shorter than a frame counts as pressed, held and
/// released in that frame.
/// </summary>
public static class Input
{
    private static readonly List<InputEvent> posted = [];
    private static readonly List<InputEvent> events = [];
    private static ButtonStates<Key> keys = new();
    private static ButtonStates<MouseButton> buttons = new();
    private static TouchTracker touches = new();

    /// <summary>Everything that happened since the last frame, in order.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(events);

    public static ReadOnlySpan<Touch> Touches => touches.Touches;

    /// <summary>Screen pixels from the bottom-left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Whether the last press came from a finger rather than from the mouse or a key.</summary>
    public static bool LastUsedTouch { get; private set; }

    /// <summary>Set while something takes typed text: the window then asks for it, and the axes rest.</summary>
    public static bool WantsText { get; internal set; }

    /// <summary>WASD and the arrows, each component −1, 0 or 1.</summary>
    public static Vector2 Axes => WantsText ? Vector2.Zero : new Vector2(
        Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    public static bool IsHeld(Key key) => keys.IsHeld(key);

    public static bool WasPressed(Key key) => keys.WasPressed(key);

    public static bool WasReleased(Key key) => keys.WasReleased(key);

    public static bool IsHeld(MouseButton button) => buttons.IsHeld(button);

    public static bool WasPressed(MouseButton button) => buttons.WasPressed(button);

    public static bool WasReleased(MouseButton button) => buttons.WasReleased(button);

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent e) => posted.Add(e);

    /// <summary>Applies the events posted since the last frame.</summary>
    internal static void BeginFrame()
    {
        keys.BeginFrame();
        buttons.BeginFrame();
        touches.BeginFrame();
        events.Clear();
        foreach (var e in posted)
        {
            Apply(e);
            events.Add(e.Kind == InputEventKind.KeyDown ? e with { Modifiers = CurrentModifiers() } : e);
        }

        posted.Clear();
    }

    /// <summary>Forgets everything, for a new host.</summary>
    internal static void Reset()
    {
        posted.Clear();
        events.Clear();
        (keys, buttons, touches) = (new(), new(), new());
        MousePosition = Vector2.Zero;
        LastUsedTouch = WantsText = false;
    }

    private static void Apply(in InputEvent e)
    {
        if (e.Kind is InputEventKind.MouseMove or InputEventKind.MouseDown or InputEventKind.MouseUp)
            MousePosition = e.Position;
        if (e.Kind is InputEventKind.MouseDown or InputEventKind.KeyDown or InputEventKind.TouchDown)
            LastUsedTouch = e.Kind == InputEventKind.TouchDown;

        switch (e.Kind)
        {
            case InputEventKind.MouseDown:
                buttons.Press(e.Button);
                break;
            case InputEventKind.MouseUp:
                buttons.Release(e.Button);
                break;
            case InputEventKind.KeyDown:
                keys.Press(e.Key);
                break;
            case InputEventKind.KeyUp:
                keys.Release(e.Key);
                break;
            case InputEventKind.TouchDown:
                touches.Begin(e.FingerId, e.Position);
                break;
            case InputEventKind.TouchMove or InputEventKind.TouchUp:
                touches.Move(e.FingerId, e.Position, lifted: e.Kind == InputEventKind.TouchUp);
                break;
            case InputEventKind.FocusLost:
                keys.ReleaseAll();
                buttons.ReleaseAll();
                touches.EndAll();
                break;
        }
    }

    private static KeyModifiers CurrentModifiers()
    {
        var shift = keys.IsDown(Key.LeftShift) || keys.IsDown(Key.RightShift);
        var control = keys.IsDown(Key.LeftControl) || keys.IsDown(Key.RightControl);
        var command = keys.IsDown(Key.LeftCommand) || keys.IsDown(Key.RightCommand);

        // Some systems report AltGr, which types characters, as Control with the right Alt.
        var shortcut = (control || command) && !keys.IsDown(Key.RightAlt);
        return (shift ? KeyModifiers.Shift : 0) | (shortcut ? KeyModifiers.Shortcut : 0);
    }

    private static int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;
}

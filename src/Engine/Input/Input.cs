using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>
/// The mouse, keyboard and touch screen as of this frame. A press shorter than a frame counts as pressed, held and
/// released in that frame.
/// </summary>
public static class Input
{
    private static readonly HostLocal<Devices> state = new(static () => new Devices());

    /// <summary>Everything that happened since the last frame, in order.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(state.Value.events);

    public static ReadOnlySpan<Touch> Touches => state.Value.touches.Touches;

    /// <summary>Screen pixels from the bottom-left corner.</summary>
    public static Vector2 MousePosition
    {
        get => state.Value.mousePosition;
        private set => state.Value.mousePosition = value;
    }

    /// <summary>Whether the last press came from a finger rather than from the mouse or a key.</summary>
    public static bool LastUsedTouch
    {
        get => state.Value.lastUsedTouch;
        private set => state.Value.lastUsedTouch = value;
    }

    /// <summary>Set while something takes typed text: the window then asks for it, and the axes rest.</summary>
    public static bool WantsText
    {
        get => state.Value.wantsText;
        internal set => state.Value.wantsText = value;
    }

    /// <summary>WASD and the arrows, each component −1, 0 or 1.</summary>
    public static Vector2 Axes => WantsText ? Vector2.Zero : new Vector2(
        Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    public static bool IsHeld(Key key) => state.Value.keys.IsHeld(key);

    public static bool WasPressed(Key key) => state.Value.keys.WasPressed(key);

    public static bool WasReleased(Key key) => state.Value.keys.WasReleased(key);

    public static bool IsHeld(MouseButton button) => state.Value.buttons.IsHeld(button);

    public static bool WasPressed(MouseButton button) => state.Value.buttons.WasPressed(button);

    public static bool WasReleased(MouseButton button) => state.Value.buttons.WasReleased(button);

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent e) => state.Value.posted.Add(e);

    /// <summary>Applies the events posted since the last frame.</summary>
    internal static void BeginFrame()
    {
        state.Value.keys.BeginFrame();
        state.Value.buttons.BeginFrame();
        state.Value.touches.BeginFrame();
        state.Value.events.Clear();
        foreach (var e in state.Value.posted)
        {
            Apply(e);
            state.Value.events.Add(e.Kind == InputEventKind.KeyDown ? e with { Modifiers = CurrentModifiers() } : e);
        }

        state.Value.posted.Clear();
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
                state.Value.buttons.Press(e.Button);
                break;
            case InputEventKind.MouseUp:
                state.Value.buttons.Release(e.Button);
                break;
            case InputEventKind.KeyDown:
                state.Value.keys.Press(e.Key);
                break;
            case InputEventKind.KeyUp:
                state.Value.keys.Release(e.Key);
                break;
            case InputEventKind.TouchDown:
                state.Value.touches.Begin(e.FingerId, e.Position);
                break;
            case InputEventKind.TouchMove or InputEventKind.TouchUp:
                state.Value.touches.Move(e.FingerId, e.Position, lifted: e.Kind == InputEventKind.TouchUp);
                break;
            case InputEventKind.FocusLost:
                state.Value.keys.ReleaseAll();
                state.Value.buttons.ReleaseAll();
                state.Value.touches.EndAll();
                break;
        }
    }

    private static KeyModifiers CurrentModifiers()
    {
        var shift = state.Value.keys.IsDown(Key.LeftShift) || state.Value.keys.IsDown(Key.RightShift);
        var control = state.Value.keys.IsDown(Key.LeftControl) || state.Value.keys.IsDown(Key.RightControl);
        var command = state.Value.keys.IsDown(Key.LeftCommand) || state.Value.keys.IsDown(Key.RightCommand);

        // Some systems report AltGr, which types characters, as Control with the right Alt.
        var shortcut = (control || command) && !state.Value.keys.IsDown(Key.RightAlt);
        return (shift ? KeyModifiers.Shift : 0) | (shortcut ? KeyModifiers.Shortcut : 0);
    }

    private static int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;

    /// <summary>One host's devices.</summary>
    private sealed class Devices
    {
        public readonly List<InputEvent> posted = [];
        public readonly List<InputEvent> events = [];
        public readonly ButtonStates<Key> keys = new();
        public readonly ButtonStates<MouseButton> buttons = new();
        public readonly TouchTracker touches = new();
        public Vector2 mousePosition;
        public bool lastUsedTouch;
        public bool wantsText;
    }
}

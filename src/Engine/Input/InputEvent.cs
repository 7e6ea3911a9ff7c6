/*
 * Holds one piece of player input as an immutable value, built by the static factory for its kind.
 * Each factory fills in only the properties that belong to that kind and leaves the others at
 * their defaults. A reader must therefore look at Kind first, since a default such as position
 * zero looks just like real data.
 */
namespace FloppyFray.Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    /// <summary>
    /// Has the value zero, so a default InputEvent reads as a mouse move to the bottom-left corner.
    /// </summary>
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    TouchDown,
    TouchMove,
    TouchUp,
    FocusLost,
}

/// <summary>One thing that the player did. Positions are screen pixels from the bottom-left corner.</summary>
public readonly record struct InputEvent(InputEventKind Kind)
{
    public Vector2 Position { get; init; }
    /// <summary>
    /// Left is the zero value and there is no "none", so a wheel or key event also reads as Left
    /// here.
    /// </summary>
    public MouseButton Button { get; init; }

    /// <summary>Wheel notches; positive is right and away from the player.</summary>
    public Vector2 Scroll { get; init; }

    public Key Key { get; init; }
    public bool IsRepeat { get; init; }
    public KeyModifiers Modifiers { get; init; }
    public string? Characters { get; init; }
    public long FingerId { get; init; }

    public static InputEvent FocusLost => new(InputEventKind.FocusLost);

    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.MouseMove) { Position = position };

    public static InputEvent MouseDown(MouseButton button, Vector2 position) =>
        new(InputEventKind.MouseDown) { Button = button, Position = position };

    public static InputEvent MouseUp(MouseButton button, Vector2 position) =>
        new(InputEventKind.MouseUp) { Button = button, Position = position };

    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel) { Scroll = notches };

    /// <summary>
    /// Modifiers stays at None here; a caller that knows them can add them in a with expression.
    /// </summary>
    public static InputEvent KeyDown(Key key, bool repeat = false) =>
        new(InputEventKind.KeyDown) { Key = key, IsRepeat = repeat };

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp) { Key = key };

    public static InputEvent Text(string characters) => new(InputEventKind.Text) { Characters = characters };

    public static InputEvent TouchDown(long fingerId, Vector2 position) =>
        new(InputEventKind.TouchDown) { FingerId = fingerId, Position = position };

    public static InputEvent TouchMove(long fingerId, Vector2 position) =>
        new(InputEventKind.TouchMove) { FingerId = fingerId, Position = position };

    public static InputEvent TouchUp(long fingerId, Vector2 position) =>
        new(InputEventKind.TouchUp) { FingerId = fingerId, Position = position };
}

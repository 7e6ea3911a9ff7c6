namespace FloppyFray.Engine;

/// <summary>A key by its place on the keyboard, numbered by USB usage id, so WASD stays put on any layout.</summary>
public enum Key
{
    None = 0,
    A = 4,
    C = 6,
    D = 7,
    S = 22,
    V = 25,
    W = 26,
    X = 27,
    Enter = 40,
    Escape = 41,
    Backspace = 42,
    Tab = 43,
    Space = 44,
    F11 = 68,
    Home = 74,
    Delete = 76,
    End = 77,
    Right = 79,
    Left = 80,
    Down = 81,
    Up = 82,
    KeypadEnter = 88,
    LeftControl = 224,
    LeftShift = 225,
    LeftAlt = 226,
    LeftCommand = 227,
    RightControl = 228,
    RightShift = 229,
    RightAlt = 230,
    RightCommand = 231,
}

/// <summary>A button of the mouse.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The modifier keys that were held when a key went down.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control or Command: whichever the platform uses for copy and paste.</summary>
    Shortcut = 2,
}

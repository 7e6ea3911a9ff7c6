namespace FloppyFray.Engine;

/// <summary>The stage of a drag. Each drag begins with its press and ends exactly once.</summary>
public enum DragPhase
{
    Began,
    Moved,
    Ended,
}

/// <summary>A press of a mouse button or a finger, as it stands now. Positions are screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, MouseButton Button, long? FingerId)
{
    /// <summary>The movement since the last event of this press.</summary>
    public Vector2 Delta { get; init; }

    public DragPhase Phase { get; init; }

    /// <summary>The left button or a finger.</summary>
    public bool IsPrimary => Button == MouseButton.Left;
}

/// <summary>The shape that the mouse pointer should have.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

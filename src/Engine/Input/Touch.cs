namespace FloppyFray.Engine;

/// <summary>What a finger did in the current frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen. Each is reported as begun for one frame and as ended for one frame.</summary>
public readonly record struct Touch(long FingerId, Vector2 Position, TouchPhase Phase);

namespace FloppyFray.Client;

/// <summary>
/// What the ticks get to see of a stick. Presses come with frames, not ticks, so without this one could begin and end
/// unseen, or two could run together.
/// </summary>
public sealed class StickReading
{
    /// <summary>The least that a push lasts: enough to outlive a late packet, too little to be felt.</summary>
    private const int MinPushTicks = 3;

    private Vector2 lastRead;
    private int ticksPushed;
    private Vector2? releasedAt;

    /// <summary>The stick was let go while it stood at this value.</summary>
    public void Release(Vector2 value) => releasedAt = value;

    public void Reset() => (lastRead, ticksPushed, releasedAt) = (Vector2.Zero, 0, null);

    /// <summary>The value for the next tick, given where the stick stands now.</summary>
    public Vector2 Next(Vector2 current)
    {
        if (releasedAt is { } last)
        {
            var isOwed = last != Vector2.Zero && (last != lastRead || ticksPushed < MinPushTicks);
            (current, releasedAt) = isOwed ? (last, releasedAt) : (Vector2.Zero, null);
        }

        ticksPushed = current == Vector2.Zero ? 0 : ticksPushed + 1;
        return lastRead = current;
    }
}

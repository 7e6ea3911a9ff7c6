/*
 * Keeps one entry per touch and moves it from begun to ended as frames pass. BeginFrame ages the
 * entries of the last frame, after which Begin, Move and EndAll apply the new events. Touches then
 * shows the result.
 */
using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>Turns finger events into the list of touches of each frame.</summary>
internal sealed class TouchTracker
{
    private readonly List<Touch> touches = [];

    // A tap shorter than a frame is shown as begun first, and ends a frame late.
    private readonly List<long> lateEnds = [];

    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    public void BeginFrame()
    {
        // Removal comes first, so that a touch marked as ended below stays visible for this frame.
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Phase = lateEnds.Remove(touch.FingerId) ? TouchPhase.Ended : TouchPhase.Stationary };
    }

    public void Begin(long fingerId, Vector2 position) => touches.Add(new Touch(fingerId, position, TouchPhase.Began));

    public void Move(long fingerId, Vector2 position, bool lifted)
    {
        // Searches from the newest, because an ended touch with the same id may still be listed.
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].FingerId != fingerId)
            index--;
        if (index < 0 || touches[index].Phase == TouchPhase.Ended)
            return;

        var justBegan = touches[index].Phase == TouchPhase.Began;
        var phase = justBegan ? TouchPhase.Began : lifted ? TouchPhase.Ended : TouchPhase.Moved;
        touches[index] = new Touch(fingerId, position, phase);
        if (justBegan && lifted)
            lateEnds.Add(fingerId);
    }

    public void EndAll()
    {
        // A leftover id would cut short a later touch that reuses it.
        lateEnds.Clear();
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch = touch with { Phase = TouchPhase.Ended };
    }
}

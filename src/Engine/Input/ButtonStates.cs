/*
 * Remembers held buttons across frames and the changes of one frame, so BeginFrame must run before
 * that frame's events are applied.
 */
namespace FloppyFray.Engine;

/// <summary>Which of a set of buttons are down, and which changed in this frame.</summary>
internal sealed class ButtonStates<T> where T : struct
{
    private readonly HashSet<T> down = [];
    private readonly HashSet<T> pressed = [];
    private readonly HashSet<T> released = [];

    public bool IsDown(T button) => down.Contains(button);

    /// <summary>
    /// A button pressed and released within one frame is no longer down, but still counts as held.
    /// </summary>
    public bool IsHeld(T button) => down.Contains(button) || pressed.Contains(button);

    public bool WasPressed(T button) => pressed.Contains(button);

    public bool WasReleased(T button) => released.Contains(button);

    public void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
    }

    public void Press(T button)
    {
        // A repeated press of a button already down adds no new press.
        if (down.Add(button))
            pressed.Add(button);
    }

    public void Release(T button)
    {
        if (down.Remove(button))
            released.Add(button);
    }

    public void ReleaseAll()
    {
        released.UnionWith(down);
        down.Clear();
    }
}

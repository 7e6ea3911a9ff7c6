/*
 * Turns raw input events into press, drag, click, wheel and hover events on widgets. Handle feeds
 * each mouse or touch event to Begin, Move or End, which share one list of open presses; a press
 * keeps the widgets found when it began, so later moves and the release reach them wherever the
 * pointer has gone. UpdateHover works apart from that list, comparing the widget now under the
 * mouse with the last one told of a hover.
 */
namespace FloppyFray.Engine;

/// <summary>Follows each press from the widget it began on to its end, and tracks what the mouse is over.</summary>
internal sealed class PointerRouter
{
    private readonly List<Press> presses = [];
    private Widget? hovered;
    /// <summary>
    /// False after a touch or a loss of focus, so the next UpdateHover clears the hover and the
    /// cursor.
    /// </summary>
    private bool hasMouse;

    public CursorShape Cursor { get; private set; }

    public void Handle(in InputEvent e)
    {
        long? finger = e.Kind is InputEventKind.TouchDown or InputEventKind.TouchMove or InputEventKind.TouchUp
            ? e.FingerId
            : null;
        switch (e.Kind)
        {
            case InputEventKind.MouseDown or InputEventKind.TouchDown:
                hasMouse = finger is null;
                Begin(new PointerEvent(e.Position, e.Position, e.Button, finger));
                break;
            case InputEventKind.MouseMove or InputEventKind.TouchMove:
                hasMouse = finger is null;
                Move(finger, e.Position);
                break;
            case InputEventKind.MouseUp or InputEventKind.TouchUp:
                // Brings the press to the release point first, since End tests for a click at the
                // last stored position.
                Move(finger, e.Position);
                End(IndexOf(finger, e.Button), mayClick: true);
                break;
            case InputEventKind.Wheel:
                UISystem.WidgetAt(Input.MousePosition)?.Nearest(static w => w.HearsWheel)?.RaiseScrolled(e.Scroll);
                break;
            case InputEventKind.FocusLost:
                hasMouse = false;
                while (presses.Count > 0)
                    End(0, mayClick: false);
                break;
        }
    }

    /// <summary>Runs every frame, since widgets also move under a resting mouse.</summary>
    public void UpdateHover()
    {
        var under = hasMouse ? UISystem.WidgetAt(Input.MousePosition) : null;
        Cursor = under?.Nearest(static w => w.Cursor != CursorShape.Arrow)?.Cursor ?? CursorShape.Arrow;

        var target = under?.Nearest(static w => w.HearsHover);
        if (target == hovered)
            return;

        hovered?.RaiseHoverChanged(false);
        hovered = target;
        hovered?.RaiseHoverChanged(true);
    }

    private void Begin(PointerEvent pointer)
    {
        // A repeated press without a release ends the earlier one unclicked, so a finger and
        // button pair has at most one open press.
        End(IndexOf(pointer.FingerId, pointer.Button), mayClick: false);

        // Ending an edit comes first: it may enable the very button that is being pressed.
        if (UISystem.Focused is { } field && UISystem.WidgetAt(pointer.Position) != field)
            field.EndEdit();

        // Looked up again because ending the edit may have changed what is hit.
        var under = UISystem.WidgetAt(pointer.Position);
        var target = under?.Nearest(static w => w.HearsPresses);
        var dragged = pointer.IsPrimary ? under?.Nearest(static w => w.HearsDrags) : null;
        presses.Add(new Press(pointer, target, dragged));
        target?.RaisePointerDown(pointer);
        dragged?.RaiseDragged(pointer);
    }

    private void Move(long? finger, Vector2 position)
    {
        // Held mouse buttons all have a null finger, so one mouse move updates each of their
        // presses.
        for (var i = 0; i < presses.Count; i++)
        {
            var (last, _, dragged) = presses[i];
            if (last.FingerId != finger || last.Position == position)
                continue;

            var pointer = last with { Position = position, Delta = position - last.Position, Phase = DragPhase.Moved };
            // Stored even if the widget is inactive, so a later Delta covers only the latest
            // movement: from x 10 to 14 to 20 gives 4, then 6.
            presses[i] = presses[i] with { Pointer = pointer };
            if (dragged is { IsActiveInTree: true })
                dragged.RaiseDragged(pointer);
        }
    }

    private void End(int index, bool mayClick)
    {
        if (index < 0)
            return;

        var (last, target, dragged) = presses[index];
        // Removed before listeners run, so the press cannot be ended twice.
        presses.RemoveAt(index);
        var pointer = last with { Delta = Vector2.Zero, Phase = DragPhase.Ended };
        target?.RaisePointerUp(pointer);
        dragged?.RaiseDragged(pointer);

        // Tested after the release listeners, so a widget they hide or move away gets no click.
        var under = UISystem.WidgetAt(pointer.Position)?.Nearest(static w => w.HearsPresses);
        if (mayClick && pointer.IsPrimary && under == target)
            target?.RaiseClicked(pointer);
    }

    /// <summary>
    /// Gives -1 when nothing matches, as for a release after focus was lost; End ignores it.
    /// </summary>
    private int IndexOf(long? finger, MouseButton button)
    {
        var index = presses.Count - 1;
        while (index >= 0 && (presses[index].Pointer.FingerId != finger || presses[index].Pointer.Button != button))
            index--;
        return index;
    }

    private readonly record struct Press(PointerEvent Pointer, Widget? Target, Widget? Dragged);
}

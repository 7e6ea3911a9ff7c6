/*
 * Keeps one back-to-front list of canvases per host and uses it for both layout and input.
 * DispatchInput passes each event of the frame to the pointer router, then to the focused text
 * field, and a key press that the field leaves over to a shortcut search. Hit and KeyTarget walk
 * the widget trees from last child to first, so what lies in front wins. Both see only active
 * child widgets, and neither enters a widget that does not take input.
 */
namespace FloppyFray.Engine;

/// <summary>Lays out the canvases that are on show and hands them the frame's input, front to back.</summary>
public static class UISystem
{
    private static readonly HostLocal<Routing> state = new(static () => new Routing());

    private static List<Canvas> Shown => state.Value.shown;

    public static CursorShape Cursor => state.Value.pointers.Cursor;

    /// <summary>The field that typed text goes to.</summary>
    public static TextField? Focused
    {
        get => state.Value.focused;
        internal set => (state.Value.focused, Input.WantsText) = (value, value is not null);
    }

    /// <summary>The canvases on show, back to front.</summary>
    internal static IReadOnlyList<Canvas> Canvases => Shown;

    /// <summary>The front-most widget that stops the pointer at a point of the screen.</summary>
    public static Widget? WidgetAt(Vector2 screenPoint)
    {
        // Hit reads LaidOutRect, which does not bring the layout up to date by itself, so each
        // canvas is laid out before it is tested.
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            Shown[i].UpdateLayout();
            if (Hit(Shown[i], Shown[i].ScreenToLocal(screenPoint)) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>
    /// Keeps the list sorted by depth, with a newcomer in front of its equals: showing depth 0
    /// among 0, 0, 5 inserts at index 2. If no canvas is as low, FindLastIndex gives -1 and the
    /// canvas goes to index 0.
    /// </summary>
    internal static void Show(Canvas canvas) =>
        Shown.Insert(Shown.FindLastIndex(other => other.Depth <= canvas.Depth) + 1, canvas);

    internal static void Hide(Canvas canvas) => Shown.Remove(canvas);

    internal static void DispatchInput()
    {
        // Ends the edit when the search does not arrive at the field, because it is no longer
        // shown, takes no input, or sits behind a widget that blocks keys.
        if (Focused is { } field && KeyTarget(field, static (widget, wanted) => widget == wanted) != field)
            field.EndEdit();

        foreach (ref readonly var e in Input.Events)
        {
            state.Value.pointers.Handle(e);
            // Focused is read anew for each event, so a change of focus applies from the next read
            // on. Held keys do not repeat a shortcut, and both Enter keys count as one.
            if (Focused?.Handle(e) != true && e is { Kind: InputEventKind.KeyDown, IsRepeat: false })
                RunShortcut(e.Key == Key.KeypadEnter ? Key.Enter : e.Key);
        }

        state.Value.pointers.UpdateHover();
    }

    internal static void Layout()
    {
        foreach (var canvas in Shown)
            canvas.UpdateLayout();
    }

    private static void RunShortcut(Key key)
    {
        // Keys that type must not also act.
        if (Focused is not null)
            return;

        // The target may be a widget that only blocks keys; its shortcut is then null, just as
        // when no target is found.
        var target = KeyTarget(key, static (widget, key) => widget.ShortcutFor(key) is not null);
        EngineLog.Guard(target?.ShortcutFor(key));
    }

    /// <summary>The front-most widget that matches, or the one that keeps keys from getting that far.</summary>
    private static Widget? KeyTarget<T>(T wanted, Func<Widget, T, bool> matches)
    {
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            if (KeyTarget(Shown[i], wanted, matches) is { } target)
                return target;
        }

        return null;
    }

    private static Widget? KeyTarget<T>(Widget widget, T wanted, Func<Widget, T, bool> matches)
    {
        if (!widget.TakesInput)
            return null;

        for (var i = widget.Children.Count - 1; i >= 0; i--)
        {
            if (widget.ShownChild(i) is { } child && KeyTarget(child, wanted, matches) is { } target)
                return target;
        }

        // Children have been asked first, so a blocking widget stops keys for what lies behind it
        // but not for its own content.
        return widget.BlocksKeys || matches(widget, wanted) ? widget : null;
    }

    private static Widget? Hit(Widget widget, Vector2 point)
    {
        var inside = widget.LaidOutRect.Contains(point);
        if (!widget.TakesInput || (widget.ClipsChildren && !inside))
            return null;

        for (var i = widget.Children.Count - 1; i >= 0; i--)
        {
            // The point moves into the child's space by the inverse of its matrix. A matrix
            // without an inverse, such as a scale of zero, leaves the child out.
            if (widget.ShownChild(i) is { } child
                && Matrix3x2.Invert(child.LocalMatrix, out var toChild)
                && Hit(child, Vector2.Transform(point, toChild)) is { } hit)
            {
                return hit;
            }
        }

        return inside && widget.StopsPointer && widget is not Graphic { Visible: false } ? widget : null;
    }

    /// <summary>One host's canvases and pointers.</summary>
    private sealed class Routing
    {
        public readonly List<Canvas> shown = [];
        public readonly PointerRouter pointers = new();
        public TextField? focused;
    }
}

namespace FloppyFray.Engine;

/// <summary>Looks through the widgets on show, for tests and tools.</summary>
public static class UIQuery
{
    /// <summary>Every widget on show, back to front.</summary>
    public static IEnumerable<Widget> All => UISystem.Canvases.ToArray().SelectMany(Within);

    public static IEnumerable<Label> Labels => All.OfType<Label>().Where(label => label.Visible && label.Text != "");

    /// <summary>What every label on show reads.</summary>
    public static IEnumerable<string> Texts => Labels.Select(label => label.PlainText.Trim());

    /// <summary>The front-most widget on show with this name, or label with this text; null if there is none.</summary>
    public static Widget? Find(string nameOrText) => All.LastOrDefault(widget =>
        widget.Name == nameOrText || (widget is Label { Visible: true } label && label.PlainText.Trim() == nameOrText));

    /// <summary>As <see cref="Find"/>, but a miss throws and says what is on show.</summary>
    public static Widget Get(string nameOrText) => Find(nameOrText)
        ?? throw new InvalidOperationException($"Nothing shows '{nameOrText}'. On show: {string.Join(" | ", Texts)}");

    /// <summary>The upright box around a widget in screen pixels.</summary>
    public static Rect ScreenRect(Widget widget) => OnScreen(widget, widget.Rect);

    /// <summary>Describes each label that is cut short, leaves the screen, or lies on another one.</summary>
    public static List<string> Audit()
    {
        UISystem.Layout();
        var faults = new List<string>();
        var seen = new List<(Label Label, Rect Ink)>();
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        foreach (var widget in All)
        {
            if (widget is Panel { Visible: true, Color.A: > 0.5f })
                seen.RemoveAll(other => ScreenRect(widget).Contains(other.Ink.Center));
            if (widget is not Label { Visible: true, PlainText: not "" } label)
                continue;

            var ink = OnScreen(label, label.Ink);
            if (label.IsClipped)
                faults.Add($"'{label.PlainText}' is cut short");
            if (label.Nearest(w => w.ClipsChildren && !ScreenRect(w).Contains(ink.Center)) is not null)
                continue;

            var mayLeave = label.Canvas is WorldCanvas || label.Nearest(w => w.ClipsChildren) is not null;
            if (!mayLeave && !(screen.Contains(ink.Min) && screen.Contains(ink.Max)))
                faults.Add($"'{label.PlainText}' leaves the screen");
            faults.AddRange(seen.Where(other => other.Ink.Overlaps(ink))
                .Select(other => $"'{label.PlainText}' overlaps '{other.Label.PlainText}'"));
            seen.Add((label, ink));
        }

        return faults;
    }

    private static Rect OnScreen(Widget widget, Rect local)
    {
        var canvas = widget.Canvas ?? throw new InvalidOperationException($"'{widget}' is on no canvas.");
        var world = Widget.Bounds(local, widget.WorldMatrix);
        return Rect.FromMinMax(canvas.WorldToScreen(world.Min), canvas.WorldToScreen(world.Max));
    }

    private static IEnumerable<Widget> Within(Widget widget) =>
        widget is { Active: true, Alpha: > 0 }
            ? widget.Children.OfType<Widget>().SelectMany(Within).Prepend(widget)
            : [];
}

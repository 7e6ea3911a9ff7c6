namespace FloppyFray.Client;

/// <summary>A scrolling list of what the master server sent, which says why whenever it has no rows.</summary>
public sealed class ServerList<T> : WidgetComponent where T : PoolObject
{
    private readonly DrawerList<T> drawers;
    private readonly MScrollRect scroll;
    private readonly Widget emptyNote;
    private readonly Widget offlineNote = Theme.EmptyNote("no_connection", L.Text("text:list_offline")).Hidden();
    private readonly Spinner spinner = new Spinner().At(Anchor.Center).Hidden();
    private bool hasAnswer;

    public ServerList(Widget emptyNote)
    {
        var containerT = new Column(spacing: 6);
        drawers = new DrawerList<T>(containerT);
        scroll = new MScrollRect(containerT, contentAutoSizeMargin: 8);
        this.emptyNote = emptyNote.Hidden();
        Widget.Add(new Panel(Theme.Well) { scroll, emptyNote, offlineNote, spinner }.Padded(new Insets(8, 0)));
        Widget.Grow = 1;
    }

    public IReadOnlyList<T> Rows => drawers.items;

    /// <summary>Drops the rows, and waits for the next answer.</summary>
    public void Clear()
    {
        drawers.Clear();
        hasAnswer = false;
    }

    /// <summary>Replaces the rows with one for each item.</summary>
    public void Draw<TItem>(IEnumerable<TItem> items, Action<T, TItem> draw)
    {
        drawers.Clear();
        hasAnswer = true;
        foreach (var item in items)
            draw(drawers.New(), item);
    }

    public void ScrollToTop() => scroll.Offset = 0;

    protected override void OnLateUpdate()
    {
        emptyNote.Active = hasAnswer && Rows.Count == 0;
        spinner.Widget.Active = !hasAnswer && Backend.inst.IsLoggedIn;
        offlineNote.Active = !hasAnswer && !Backend.inst.IsLoggedIn;
    }
}

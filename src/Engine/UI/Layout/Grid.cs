namespace FloppyFray.Engine;

/// <summary>
/// Its children in equal cells, row by row from the top. With no column count it takes as many as fit. Cells widen
/// to use the whole width unless it is given another alignment.
/// </summary>
public class Grid(float cellWidth, float cellHeight, float spacing = 16, int columns = 0, Align align = Align.Stretch)
    : Widget
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(cellWidth, cellHeight);
    public int Columns { get; set => Change(ref field, value); } = columns;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            count += FlowChild(i) is null ? 0 : 1;

        var across = Math.Min(ColumnsIn(maxWidth), count);
        if (across == 0)
            return Vector2.Zero;

        var cells = new Vector2(Columns > 0 ? Columns : across, (count + across - 1) / across);
        return cells * (CellSize + new Vector2(spacing)) - new Vector2(spacing);
    }

    protected override void ArrangeContent(Rect inner)
    {
        int across = ColumnsIn(inner.Width), index = 0;
        var widest = Math.Max((inner.Width + spacing) / across - spacing, 0);
        var cell = CellSize with { X = align == Align.Stretch ? widest : Math.Min(CellSize.X, widest) };
        var left = inner.X + (widest - cell.X) * across * align.Share();
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not { } child)
                continue;

            var (row, column) = Math.DivRem(index++, across);
            float x = left + column * (cell.X + spacing), y = inner.Max.Y - row * (cell.Y + spacing) - cell.Y;
            child.PlaceAt(new Rect(x, y, cell.X, cell.Y));
        }
    }

    // The half unit keeps rounding from dropping a column at the very width that was measured for it.
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : (int)Math.Clamp((width + spacing + 0.5f) / (CellSize.X + spacing), 1, short.MaxValue);
}

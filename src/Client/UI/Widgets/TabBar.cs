namespace FloppyFray.Client;

/// <summary>A row of equally wide tabs, of which one is lit.</summary>
public sealed class TabBar : Row
{
    private static readonly Color buttonEnabledColor = Theme.Blue;
    private static readonly Color buttonDisabledColor = Theme.Tile.Color;

    public readonly MButton[] tabs;

    public TabBar(params string[] titles) : base(spacing: 8, justify: Align.Stretch)
    {
        tabs = [.. titles.Select((title, index) => new MButton(title, height: 56).OnClickSet(() => Choose(index)))];
        Add(tabs.Select(tab => tab.Node));
        Selected = 0;
    }

    /// <summary>The player chose a tab.</summary>
    public event Action<int>? OnSelect;

    /// <summary>Setting it raises no event.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < tabs.Length; i++)
                tabs[i].SetBackgroundColor(i == value ? buttonEnabledColor : buttonDisabledColor);
        }
    }

    private void Choose(int index)
    {
        Selected = index;
        OnSelect?.Invoke(index);
    }
}

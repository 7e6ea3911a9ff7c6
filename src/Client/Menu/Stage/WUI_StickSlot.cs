namespace FloppyFray.Client;

/// <summary>The marker of a free seat, which asks to be filled with a friend.</summary>
public sealed class WUI_StickSlot : WidgetComponent
{
    public Action? OnClickEvent;

    /// <param name="floor">Where a fighter's feet would be, in the canvas's units.</param>
    public WUI_StickSlot(Vector2 floor, float scale)
    {
        var face = new Column(spacing: 4, Align.Center)
        {
            new Panel(Theme.Bead with { Lip = 6, Rim = 0.3f }, Theme.Grey) { Theme.Icon("plus", 36) }.Sized(68, 68),
            new Label(L.Text("menu:invite"), Theme.Strong with { Size = 20 }, Theme.Muted),
            new Image("menu/podium_empty").Sized(184, 48),
        };
        Widget.Add(new MButton(face).OnClickSet(() => OnClickEvent?.Invoke()));
        this.At(Anchor.Bottom, floor.X, floor.Y - 24 * scale).Named("Free seat");
        Widget.LocalScale = new Vector2(scale);
    }

    public void Show(bool show) => Widget.Active = show;
}

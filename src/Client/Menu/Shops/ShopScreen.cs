namespace FloppyFray.Client;

/// <summary>What both shops share: the wares on the left, the fighter in the middle and the details on the right.</summary>
public abstract class ShopScreen : WidgetComponent
{
    private const float SideWidth = 416;

    public readonly MButton closeButton;

    protected readonly Grid wares = new(cellWidth: 112, cellHeight: 172, spacing: 8, columns: 3);
    protected readonly Panel details = new(Theme.Card);

    private readonly Widget rootGO;

    protected ShopScreen(string title)
    {
        var frame = ScreenFrame.Page(title, new Row(align: Align.Stretch)
        {
            new Panel(Theme.Card) { new MScrollRect(wares) }.Padded(10).Sized(SideWidth).AtMost(height: 720),
            new Spacer(),
            details.Padded(20).Sized(SideWidth - 24).AtMost(height: 720),
        }, backdrop: false);
        frame.windowT.Attach(new PopIn());
        (closeButton, rootGO) = (frame.closeButton, frame.Hidden());
        Widget.Add(frame);
    }

    public bool isShown => rootGO.Active;

    public virtual void Show(bool show)
    {
        rootGO.Active = show;
        Game.inst.animatedSticksManager.SetCameraState(show ? PreviewCameraState.StickPreview : PreviewCameraState.Menu);
    }

    public abstract void Draw();

    /// <summary>One fact about the ware on show, in a box with a picture and a heading.</summary>
    protected static Widget Fact(Image icon, string heading, Label text) => new Panel(Theme.Well)
    {
        new Row(spacing: 12)
        {
            icon.Sized(52, 52),
            new Column(spacing: 2, justify: Align.Center)
            {
                new Label(heading, Theme.Small.Left(), Theme.Muted),
                text,
            }.Growing(),
        },
    }.Padded(new Insets(12, 14));

    protected static Label FactText() => new("", Theme.Body.Left() with { Size = 19 });

    /// <summary>What follows once an item has been paid for, unlocked and selected.</summary>
    protected void FinishPurchase()
    {
        Draw();
        MenuUI.inst.DrawUI();
        GameData.InGameSave();
    }
}

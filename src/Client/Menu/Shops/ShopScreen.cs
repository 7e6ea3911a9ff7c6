namespace FloppyFray.Client;

/// <summary>What both shops share: wares on the left, the fighter in the middle, details on the right.</summary>
public abstract class ShopScreen : WidgetComponent
{
    private const float WaresWidth = 408;
    private const float DetailsWidth = 376;
    private const float CardHeight = 592;

    public readonly MButton closeButton;

    protected readonly Grid wares;
    protected readonly Panel infoWindow = new(Theme.Card);

    private readonly Widget rootGO;

    protected ShopScreen(string title, float tileHeight)
    {
        wares = new Grid(cellWidth: 112, tileHeight, spacing: 8, columns: 3);
        var frame = ScreenFrame.Page(title, new Widget
        {
            new Panel(Theme.Card) { new MScrollRect(wares) }.Padded(10).Sized(WaresWidth, CardHeight).At(Anchor.Left),
            infoWindow.Padded(20).Sized(DetailsWidth, CardHeight).At(Anchor.Right),
        }, backdrop: false);
        frame.windowT.Attach(new PopIn());
        (closeButton, rootGO) = (frame.closeButton, frame.Hidden());
        Widget.Add(frame);
    }

    public virtual void Show(bool show)
    {
        rootGO.Active = show;
        var framing = show ? PreviewCameraState.StickPreview : PreviewCameraState.Menu;
        Game.inst.animatedSticksManager.SetCameraState(framing);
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

namespace FloppyFray.Client;

/// <summary>One seat of the menu's stage: a lit podium while somebody stands on it, else a marker.</summary>
public sealed class MenuStickSlot(Vector2 position, float scale) : Component
{
    private const float PodiumScale = 0.58f;

    public readonly WUI_StickSlot wui = new(position * WorldCanvas.UnitsPerWorldUnit, scale);
    public readonly Node stickRootT = new("Fighter");

    private readonly Node podium = new("Podium", scale: PodiumScale)
    {
        new Node("Spotlight", scale: 1.05f)
        {
            new SpriteRenderer("menu/spotlight", DrawOrder.Scenery) { Color = Color.White.WithAlpha(0.55f) },
        },
        new SpriteRenderer("menu/podium", DrawOrder.Terrain),
    };

    private Node rootT => Node;

    public void SetTaken(bool isTaken)
    {
        podium.Active = isTaken;
        ShowAll(rootT.Active);
    }

    /// <summary>Shows or hides the seat as it is: with its fighter, or with its marker.</summary>
    public void ShowAll(bool show)
    {
        rootT.Active = show;
        wui.Show(show && !podium.Active);
    }

    protected override Node CreateNode() => new("Slot", position: position, scale: scale) { podium, stickRootT };
}

namespace FloppyFray.Client;

/// <summary>A limb as a rounded bar, or the head as a disc, over a slightly larger one that is its outline.</summary>
public abstract class LimbRenderer : Component, IStickmanLimbRenderer
{
    protected LimbRenderer()
    {
        Node.Add(new Node("Outline") { outlineSpriteRend });
        Node.Add(new Node("Fill") { spriteRend });
    }

    public SpriteRenderer spriteRend { get; } = new(Sprite.Capsule);

    public SpriteRenderer outlineSpriteRend { get; } = new(Sprite.Capsule) { Color = Color.Black };

    public LimbType limbType { get; private set; }

    public LimbType stickmanLimbType => limbType;

    public Node limbTransform => Node;

    public Vector2 center => spriteRend.Node.LocalPosition;

    /// <summary>Stretches a capsule to a size in the world; its ends stay round.</summary>
    public static void SetLimbSpriteSizeFromWorld(float width, float height, SpriteRenderer renderer) =>
        renderer.Size = new Vector2(width, height) / Vector2.Abs(renderer.Node.Scale);

    /// <summary>Gives the limb the size and place of its collider, so that what is seen is what gets hit.</summary>
    public void Fit(LimbConfig limb, StickConfig body, int order = 0)
    {
        var (length, thickness) = (limb.length.AsFloat, 2 * body.limbRadius.AsFloat);
        var (size, middle) = limb.type == LimbType.Head
            ? (new Vector2(2 * body.headRadius.AsFloat), -limb.anchor.y.AsFloat)
            : (new Vector2(thickness, length), (length - thickness) / 2);
        var look = VemoDB.inst.stickmanVisualConfig;

        limbType = limb.type;
        Place(spriteRend, size, order);
        Place(outlineSpriteRend, size + new Vector2(look.outlineWidth), order - look.outlineIsNLayersLower);

        void Place(SpriteRenderer renderer, Vector2 drawnSize, int drawnOrder)
        {
            renderer.Node.LocalPosition = new Vector2(0, middle);
            renderer.SortingOrder = drawnOrder;
            SetLimbSpriteSizeFromWorld(drawnSize.X, drawnSize.Y, renderer);
        }
    }

    public virtual void SetLimbColor(Color? color) => Show(spriteRend, color);

    public void SetOutline(Color? color) => Show(outlineSpriteRend, color);

    public void SetOrder(int order) => spriteRend.SortingOrder = order;

    private static void Show(SpriteRenderer renderer, Color? color)
    {
        renderer.Enabled = color is not null;
        renderer.Color = color ?? renderer.Color;
    }
}

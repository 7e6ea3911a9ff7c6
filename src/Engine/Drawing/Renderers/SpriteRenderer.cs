namespace FloppyFray.Engine;

/// <summary>How a sprite fills a size that is not its own.</summary>
public enum SpriteMode
{
    Simple,
    Sliced,
    Tiled,
}

/// <summary>Shows a sprite in the world, with its pivot at the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null, int order = 0) : Renderer(order)
{
    public SpriteRenderer(string spriteName, int order = 0)
        : this(Sprite.Load(spriteName), order)
    {
    }

    public Sprite? Sprite { get; set; } = sprite;

    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    public SpriteMode Mode { get; set; }

    /// <summary>The size in the node's units that the sprite fills; its own when null.</summary>
    public Vector2? Size { get; set; }

    /// <summary>How far the tiles are scrolled, as a fraction of one tile.</summary>
    public Vector2 TileOffset { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The area covered, in the node's units.</summary>
    public Rect LocalBounds => Sprite is null ? default : new Rect(-Sprite.Pivot * ShownSize, ShownSize);

    private Vector2 ShownSize => Size ?? Sprite!.WorldSize;

    internal override void Draw(Painter painter)
    {
        if (Sprite is not { } shown)
            return;
        if (FlipX || FlipY)
            painter.Transform = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * painter.Transform;

        var rect = LocalBounds;
        if (Material is MeshMaterial shaping)
            shaping.Draw(painter, this);
        else if (Mode == SpriteMode.Sliced)
            painter.DrawSliced(shown, rect, Color, 1 / Sprite.UnitsPerWorldUnit, Material);
        else if (Mode == SpriteMode.Tiled)
            painter.DrawTiled(shown, rect, Color, shown.WorldSize, -TileOffset * shown.WorldSize, Material);
        else
            painter.DrawSprite(shown, rect, Color, Material);
    }
}

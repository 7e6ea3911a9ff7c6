namespace FloppyFray.Client;

/// <summary>How a hero looks: the colours of its body and what it wears.</summary>
public sealed class SkinSO
{
    /// <summary>Without it, limbs keep the colours they had unless an element sets them.</summary>
    public bool useOneBodyColor = true;

    public Color bodyColor = Color.White;
    public Color outlineColor = Color.Black;

    /// <summary>Applied in order.</summary>
    public List<SkinElement> elements = [];

    public Sprite? previewIcon;
}

/// <summary>What an element of a skin does to its limb.</summary>
public enum SkinElementType
{
    None,
    Sprite,
    Particle,
    LimbColor,
}

/// <summary>One sprite that a skin puts on a limb, or one limb that it colours.</summary>
public sealed class SkinElement
{
    public SkinElementType type = SkinElementType.Sprite;
    public LimbType targetLimb;

    /// <summary>Of the sprite or of the coloured limb, counted from the order of the body.</summary>
    public int spriteOrder;

    public Sprite? sprite;
    public Color spriteColor = Color.White;
    public Vector2? spriteSize;
    public SpriteMode spriteDrawMode;

    /// <summary>Relative to the middle of the limb, so that skins survive a change of the body's proportions.</summary>
    public TransformData2D transformData = new();

    /// <summary>Whether this sprite is the one that gives way to other expressions.</summary>
    public bool isFace;

    public Color limbColor;
    public bool outlineEnabled = true;
    public bool limbEnabled = true;
}

/// <summary>A local position, a turn in degrees and a scale.</summary>
public sealed class TransformData2D
{
    public Vector2 position;
    public float rotation;
    public Vector2 scale = Vector2.One;

    public void Apply(Node node) =>
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
}

/// <summary>The order that a skin's own orders count from, and a team's colour to use in place of the skin's.</summary>
public sealed record LoadSkinArgs(int baseSpriteOrderLayer = 0, Color? bodyColor = null)
{
    public static LoadSkinArgs Default { get; } = new();
}

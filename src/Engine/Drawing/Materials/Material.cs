namespace FloppyFray.Engine;

/// <summary>
/// How a renderer's colours are changed on their way to the screen, after its own colour is multiplied in.
/// </summary>
public class Material
{
    /// <summary>Takes all the colour out.</summary>
    public static Material Grayscale { get; } = new() { Saturation = 0 };

    /// <summary>Adds light to what is behind, for fire, sparks and beams.</summary>
    public static Material Additive { get; } = new() { IsAdditive = true };

    public float Saturation { get; set; } = 1;

    /// <summary>
    /// The colour that every pixel is pulled towards by <see cref="TintAmount"/>, dark ones included.
    /// </summary>
    public Color TintColor { get; set; } = Color.White;

    public float TintAmount { get; set; }

    public float Opacity { get; set; } = 1;

    public bool IsAdditive { get; init; }
}

/// <summary>A material that draws its sprite renderer itself, as a moving mesh.</summary>
public abstract class MeshMaterial : Material
{
    internal abstract void Draw(Painter painter, SpriteRenderer renderer);
}

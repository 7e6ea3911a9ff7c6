namespace FloppyFray.Engine;

/// <summary>How a sprite's colours are changed on their way to the screen, beyond its tint.</summary>
public class Material
{
    /// <summary>Takes all the colour out.</summary>
    public static Material Grayscale { get; } = new() { Saturation = 0 };

    public float Saturation { get; set; } = 1;
}

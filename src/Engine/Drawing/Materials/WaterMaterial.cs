namespace FloppyFray.Engine;

/// <summary>
/// Fills a sprite renderer's area with a liquid: waves along the top, a line of foam, and depth below.
/// </summary>
public sealed class WaterMaterial : MeshMaterial
{
    private const float ColumnPixels = 10;

    public Color FoamColor { get; set; } = Color.White;

    public Color ShallowColor { get; set; } = Color.Hex("#4FC8F0C0");

    public Color DeepColor { get; set; } = Color.Hex("#1F62C4E0");

    /// <summary>World units, like the two below.</summary>
    public float FoamThickness { get; set; } = 0.12f;

    /// <summary>How far down the deep colour is reached.</summary>
    public float ShallowDepth { get; set; } = 3;

    /// <summary>From trough to crest.</summary>
    public float WaveAmplitude { get; set; } = 0.3f;

    /// <summary>Waves to a world unit.</summary>
    public float WaveScale { get; set; } = 0.2f;

    /// <summary>Waves a second.</summary>
    public float WaveSpeed { get; set; } = 0.3f;

    public float NoiseAmplitude { get; set; } = 0.2f;

    public float NoiseScale { get; set; } = 0.6f;

    public float NoiseSpeed { get; set; } = 0.5f;

    /// <summary>How far the surface stands above its rest at a place in the world, right now.</summary>
    public float HeightAt(float x) =>
        MathF.Sin((x * WaveScale + Time.Now * WaveSpeed) * MathF.Tau) * WaveAmplitude / 2
        + (Noise.Sample(x * NoiseScale, Time.Now * NoiseSpeed) - 0.5f) * NoiseAmplitude;

    internal override void Draw(Painter painter, SpriteRenderer renderer)
    {
        var (rect, visible, scale) = (renderer.LocalBounds, painter.VisibleArea, Vector2.Abs(renderer.Node.Scale));
        var (left, right) = (Math.Max(rect.Left, visible.Left), Math.Min(rect.Right, visible.Right));
        if (left >= right || scale.Y == 0)
            return;

        var pixel = Vector2.One / painter.PixelsPerUnit;
        var tint = renderer.Color;
        var (foam, shallow, deep) = (FoamColor * tint, ShallowColor * tint, DeepColor * tint);
        var columns = (int)((right - left) / pixel.X / ColumnPixels) + 1;
        for (var column = 0; column <= columns; column++)
        {
            var x = float.Lerp(left, right, (float)column / columns);
            var top = rect.Top + HeightAt(renderer.Node.ToWorld(new Vector2(x, 0)).X) / scale.Y;
            var underFoam = top - FoamThickness / scale.Y;
            Add(top + pixel.Y, foam.WithAlpha(0));
            Add(top, foam);
            Add(underFoam, foam);
            Add(underFoam - pixel.Y, shallow);
            Add(rect.Top - ShallowDepth / scale.Y, deep);
            Add(rect.Bottom, deep);
            painter.Mesh.JoinRows(6);

            void Add(float y, Color color) => painter.Mesh.Vertex(new Vector2(x, Math.Max(y, rect.Bottom)), color);
        }

        painter.DrawMesh(material: this);
    }
}

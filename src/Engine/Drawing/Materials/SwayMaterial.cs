namespace FloppyFray.Engine;

/// <summary>Bends a sprite in the wind: its foot stays, and its top swings most.</summary>
public sealed class SwayMaterial : MeshMaterial
{
    private const int Bands = 6;

    /// <summary>How far the top swings, as a fraction of the height.</summary>
    public float Sway { get; set; } = 0.06f;

    /// <summary>Radians a second.</summary>
    public float SwaySpeed { get; set; } = 2;

    /// <summary>The strength of irregular gusts, relative to the steady swing.</summary>
    public float NoiseForce { get; set; } = 0.5f;

    internal override void Draw(Painter painter, SpriteRenderer renderer)
    {
        var rect = renderer.LocalBounds;
        if (!painter.VisibleArea.Overlaps(rect.Grown(rect.Height * Math.Abs(Sway)))
            || painter.ImageOf(renderer.Sprite!, rect.Size) is not { } image)
            return;

        // The place in the world shifts the phase, so that the wind travels along a row of plants.
        var phase = Time.Now * SwaySpeed + renderer.Node.Position.X;
        var lean = (MathF.Sin(phase) + (Noise.Sample(phase / 2, 0.5f) * 2 - 1) * NoiseForce) * Sway * rect.Height;
        for (var band = 0; band <= Bands; band++)
        {
            var t = (float)band / Bands;
            var left = rect.Min + new Vector2(lean * t * t, rect.Height * t);
            painter.Mesh.Vertex(left, renderer.Color, new Vector2(0, 1 - t) * image.Size);
            painter.Mesh.Vertex(left + new Vector2(rect.Width, 0), renderer.Color, new Vector2(1, 1 - t) * image.Size);
            painter.Mesh.JoinRows(2);
        }

        painter.DrawMesh(image, this);
    }
}

namespace FloppyFray.Engine.Tests;

/// <summary>Compares colours and pictures.</summary>
internal static class Pictures
{
    public static float Difference(Color a, Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>The share of pixels that differ visibly.</summary>
    public static float Mismatch(Bitmap a, Bitmap b) =>
        Enumerable.Range(0, a.Width * a.Height)
            .Select(i => (X: i % a.Width, Y: i / a.Width))
            .Average(p => Difference(a[p.X, p.Y], b[p.X, p.Y]) > 0.1f ? 1f : 0f);
}

/*
 * Turns a tint and a material's saturation into a Skia colour filter, cached under both. White at
 * full saturation changes nothing and gives null. The cache owns its filters, so callers must not
 * dispose them.
 */
using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Keeps the filters for recent tints, so that drawing a tinted sprite allocates nothing.</summary>
internal sealed class ColorFilters : IDisposable
{
    private const int Capacity = 2048;

    private readonly Dictionary<(SKColor Tint, float Saturation), SKColorFilter> filters = [];

    public SKColorFilter? For(Color tint, Material? material)
    {
        // Alpha is left out of the key, so a fading sprite keeps one filter.
        var key = (Tint: tint.WithAlpha(1).ToSkia(), Saturation: material?.Saturation ?? 1);
        if (key.Tint == SKColors.White && key.Saturation == 1)
            return null;
        if (filters.TryGetValue(key, out var filter))
            return filter;
        // A full cache is emptied whole; Dispose leaves it ready for refilling.
        if (filters.Count == Capacity)
            Dispose();

        return filters[key] = key.Saturation == 1
            ? SKColorFilter.CreateBlendMode(key.Tint, SKBlendMode.Modulate)
            : Desaturate(tint, key.Saturation);
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }

    private static SKColorFilter Desaturate(Color tint, float saturation)
    {
        // At saturation 0 the three colour rows become equal, which yields grey.
        var gray = new Vector3(0.299f * tint.R, 0.587f * tint.G, 0.114f * tint.B) * (1 - saturation);
        return SKColorFilter.CreateColorMatrix(
        [
            gray.X + saturation * tint.R, gray.Y, gray.Z, 0, 0,
            gray.X, gray.Y + saturation * tint.G, gray.Z, 0, 0,
            gray.X, gray.Y, gray.Z + saturation * tint.B, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}

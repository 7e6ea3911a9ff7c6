using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>Keeps the filters for recent colours and materials, so that drawing with them allocates nothing.</summary>
internal sealed class ColorFilters : IDisposable
{
    private const int Capacity = 2048;

    /// <summary>Amounts are rounded to so many steps, so that a fade finds its filters from the last time.</summary>
    private const float AmountSteps = 32;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    private readonly Dictionary<Recipe, SKColorFilter> filters = [];

    public SKColorFilter? For(Color color, Material? material)
    {
        var recipe = new Recipe(color.WithAlpha(1).ToSkia(), Round(material?.Saturation ?? 1),
            material?.TintColor ?? default, Round(material?.TintAmount ?? 0), Round(material?.Opacity ?? 1));
        if (recipe.IsPlain && recipe.Color == SKColors.White)
            return null;
        if (filters.TryGetValue(recipe, out var filter))
            return filter;
        if (filters.Count == Capacity)
            Dispose();

        return filters[recipe] =
            recipe.IsPlain ? SKColorFilter.CreateBlendMode(recipe.Color, SKBlendMode.Modulate) : Mix(color, recipe);
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }

    private static float Round(float amount) => MathF.Round(FloatMath.Clamp01(amount) * AmountSteps) / AmountSteps;

    /// <summary>
    /// Multiplies by the colour, drains towards grey, then blends towards the tint, all in one matrix.
    /// </summary>
    private static SKColorFilter Mix(Color color, Recipe recipe)
    {
        var gain = new Vector3(color.R, color.G, color.B) * (1 - recipe.TintAmount);
        var (gray, kept) = (gain * Luminance * (1 - recipe.Saturation), gain * recipe.Saturation);
        var added = new Vector3(recipe.Tint.R, recipe.Tint.G, recipe.Tint.B) * recipe.TintAmount;
        ReadOnlySpan<float> matrix =
        [
            gray.X + kept.X, gray.Y, gray.Z, 0, added.X,
            gray.X, gray.Y + kept.Y, gray.Z, 0, added.Y,
            gray.X, gray.Y, gray.Z + kept.Z, 0, added.Z,
            0, 0, 0, recipe.Opacity, 0,
        ];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private readonly record struct Recipe(SKColor Color, float Saturation, Color Tint, float TintAmount, float Opacity)
    {
        public bool IsPlain => Saturation == 1 && TintAmount == 0 && Opacity == 1;
    }
}

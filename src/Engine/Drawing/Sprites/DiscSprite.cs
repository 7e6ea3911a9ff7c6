/*
 * Paints a white disc 100 units wide into whatever canvas the base class supplies, already scaled
 * to the wanted resolution.
 */
using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>A white disc that is solid up to a fraction of its radius and fades out from there.</summary>
internal sealed class DiscSprite : VectorSprite
{
    private const float Radius = UnitsPerWorldUnit / 2;
    private const int FadeStops = 8;

    private readonly float solidRadius;

    public DiscSprite(string name, float solidRadius)
        : base(name)
    {
        this.solidRadius = solidRadius;
        Size = new Vector2(2 * Radius);
    }

    private protected override void Paint(SKCanvas canvas)
    {
        // Nine evenly spaced steps from 0 to 1, both ends included, serve as gradient stops.
        var steps = Enumerable.Range(0, FadeStops + 1).Select(i => (float)i / FadeStops).ToArray();
        var center = new SKPoint(Radius, Radius);
        // Stops run from the solid radius to the rim: with 0.5, the middle step lands at 0.75. At
        // 1 they would all coincide, so plain white is used.
        using var fade = solidRadius == 1 ? null : SKShader.CreateRadialGradient(center, Radius,
            [.. steps.Select(t => Color.White.WithAlpha(FloatMath.SmoothStep(1, 0, t)).ToSkia())],
            [.. steps.Select(t => float.Lerp(solidRadius, 1, t))], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Shader = fade };
        canvas.DrawCircle(center, Radius, paint);
    }
}

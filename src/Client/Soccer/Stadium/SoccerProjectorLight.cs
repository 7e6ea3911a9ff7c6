/*
 * Runs one endless routine that waits, then lowers the sprite's alpha along a curve and brings it
 * back.
 */
using System.Collections;

namespace FloppyFray.Client;

/// <summary>Makes the glow of a floodlight dip now and then.</summary>
public sealed class SoccerProjectorLight(SpriteRenderer lightRend) : Component
{
    public Vector2 blinkDurationMinMax = new(0.2f, 0.5f);
    public Vector2 blinkDelayMinMax = new(1.5f, 5);

    /// <summary>How much opacity a blink takes away.</summary>
    public Vector2 blinkAlphaMultiplierMinMax = new(0.2f, 0.5f);

    public Curve blinkCurve = Curve.Linear((0, 1), (0.2f, 0), (0.45f, 0.8f), (0.65f, 0.2f), (1, 1));

    private Color startColor;

    protected override void OnStart()
    {
        // Dips are worked out from this colour, not from the current one, so they can't add up.
        startColor = lightRend.Color;
        StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return Delay.Seconds(MRandom.Range(blinkDelayMinMax));
            var dimness = MRandom.Range(blinkAlphaMultiplierMinMax);
            // With a dimness of 0.4, the curve's 0 at t = 0.2 takes off 0.4, and its 0.8 at t =
            // 0.45 only 0.08.
            yield return CoroutineUtils.Lerp01(MRandom.Range(blinkDurationMinMax), realtime: false,
                t => lightRend.Color = startColor.WithAlpha(startColor.A - (1 - blinkCurve.Evaluate(t)) * dimness));
        }
    }
}

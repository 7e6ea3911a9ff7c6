/*
 * Adds a sine of the clock to one height that all glyphs share, in steps of 0.025 seconds while
 * enabled; disabling stops the loop and returns the letters to their line.
 */
using System.Collections;

namespace FloppyFray.Client;

/// <summary>Makes the letters of the label that it is attached to bob up and down.</summary>
public sealed class TextAnimation : Component
{
    private const float RadiansPerSecond = 3;
    private const float StepSeconds = 0.025f;

    private float height;

    private Label text => (Label)Node;

    protected override void OnCreate() => text.GlyphOffset = _ => new Vector2(0, height);

    protected override void OnEnable() => StartRoutine(Bob());

    protected override void OnDisable()
    {
        StopRoutines();
        height = 0;
    }

    private IEnumerator Bob()
    {
        while (true)
        {
            // The steps add up, giving a swing of about 2 / (3 * 0.025), or 27 units, from lowest
            // to highest.
            if (text.Text.Length > 0)
                height += MathF.Sin(RadiansPerSecond * Time.Now);
            yield return Delay.RealSeconds(StepSeconds);
        }
    }
}

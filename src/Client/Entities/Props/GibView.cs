namespace FloppyFray.Client;

/// <summary>A piece of a burst box, which fades away at the end of its time.</summary>
public sealed class GibView : SpriteView
{
    private const float FadeSeconds = 0.5f;

    protected override void OnUpdate()
    {
        if (!view.TryGet(out Gib gib) || !gib.hasInit)
            return;

        var secondsLeft = gib.lifetimeTimer.currentTime.AsFloat;
        spriteRend.Color = Color.White.WithAlpha(FloatMath.Clamp01(secondsLeft / FadeSeconds));
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/gib", () => new GibView());
}

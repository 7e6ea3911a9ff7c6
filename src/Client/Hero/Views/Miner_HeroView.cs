namespace FloppyFray.Client;

/// <summary>Marks where the cart will appear; the cart's own view does the rest.</summary>
public sealed class Miner_HeroView : HeroView
{
    private const float MarkerSize = 2.4f;

    protected override void DrawAim(AimGuide guide, Frame f, in Stickman fighter, FixedVector2 aim) =>
        guide.Ring(stick.GetEffectPosition(), MarkerSize, Palette.Yellow);

    [Registers]
    private static void Register() => Register("miner", () => new Miner_HeroView());
}

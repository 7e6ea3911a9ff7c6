/*
 * Dresses a PoolView as lava, adding a bright liquid layer, a glow, flames, embers and a
 * low-pitched fire loop. Splashes come from the base class.
 */
namespace FloppyFray.Client;

/// <summary>A glowing melt with flames dancing on it.</summary>
public sealed class LavaView() : PoolView("lava_splash")
{
    private const float FlamesPerUnit = 4;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        // Must come first, as it sets Box, on which AddLayer, Surface and the rates below depend.
        base.OnEntityInstantiated(game);
        AddLayer(DrawOrder.Buried, Color.Hex("#FFF3A0"), Color.Hex("#FFA51F"), Color.Hex("#E0200F"));

        var glow = Node.AddSprite("fx/glow", DrawOrder.Buried - 2, Surface.Center);
        (glow.Size, glow.Color) = (new(Box.Width * 1.8f, 3.6f), Palette.Yellow.WithAlpha(0.55f));
        Node.AddParticles(Particles.Flames with { Rate = FlamesPerUnit * Box.Width }, DrawOrder.Water, Surface);
        // The count of 0 drops the burst; the Rate below gives one ember per second for each unit
        // of width.
        var embers = Particles.Debris("fx/dot", 0, size: (0.1f, 0.2f), Palette.Yellow);
        Node.AddParticles(embers with { Rate = Box.Width, Spread = 30, Speed = (3, 6) }, DrawOrder.Buried - 2, Surface);
        Node.AddLoop("fire_loop", 0.14f).Pitch = 0.6f;
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("props/lava", () => new LavaView());
}

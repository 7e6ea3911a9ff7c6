/*
 * Registers three effects by name, each with a second name and a function that builds its list of
 * particle layers. The layers come from the Particles helpers, and a with expression changes
 * single settings of what a helper returns.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>The effects of things blowing up and breaking.</summary>
internal static class BlastEffects
{
    private static readonly Color wood = Color.Hex("#D9954F");
    private static readonly Color bark = Color.Hex("#94582F");

    [Registers]
    private static void Register()
    {
        // The yellow puffs live 0.4 at most and the Soot and Ash ones at least 0.6, so the smoke
        // outlasts the fire.
        Effect.Register("explosion_0", "explosion_0", () =>
        [
            Flash("fx/shockwave", 6, 0.35f, Color.White),
            Puffs(12, size: (1.1f, 1.9f), speed: (4, 10), Soot, Ash) with { Lifetime = (0.6f, 1.1f) },
            Puffs(12, size: (1.1f, 1.8f), speed: (2, 8), Orange, Red),
            Puffs(7, size: (0.9f, 1.5f), speed: (1, 4), Yellow) with { Lifetime = (0.25f, 0.4f) },
            Sparks(16, speed: (10, 20), Yellow, Color.White),
            Flash("fx/burst", 3.6f, 0.14f, Color.White),
        ]);

        // Smaller than explosion_0: its largest puff is 1.1 against 1.9, and its fastest spark 13
        // against 20.
        Effect.Register("cannonball_strike", "explosion_small_0", () =>
        [
            Puffs(10, size: (0.6f, 1.1f), speed: (2, 7), Ash, Soot) with { Spread = 180 },
            Debris("fx/shard", 8, size: (0.16f, 0.32f), Soot),
            Sparks(8, speed: (6, 13), Yellow, Orange) with { Spread = 160 },
            Flash("fx/burst", 2, 0.16f, Yellow),
        ]);

        Effect.Register("wood_break_0", "wood_break_0", () =>
        [
            Puffs(7, size: (0.4f, 0.8f), speed: (1, 4), Color.Hex("#F0DDC0")) with { Radius = 0.3f },
            Debris("fx/splinter", 12, size: (0.3f, 0.6f), wood, bark) with { Radius = 0.4f },
        ]);
    }
}

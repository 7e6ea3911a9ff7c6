/*
 * Registers the effects that props and hazards play by name, each as a list of particle styles and
 * flashes that go off together. Views refer to them only by these strings, so a renamed effect
 * must be renamed in its callers too. The second argument names the sound that goes with the
 * effect. Where it is null, the effect brings none, and a caller that wants one plays it itself.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>The effects of props and hazards.</summary>
internal static class PropEffects
{
    private static readonly Color dust = Color.Hex("#EADBC8");
    private static readonly Color stone = Color.Hex("#C9A888");
    private static readonly Color steel = Color.Hex("#9DAECB");
    private static readonly Color sea = Color.Hex("#6CCBF5");
    private static readonly Color spring = Color.Hex("#7DF0AE");

    [Registers]
    private static void Register()
    {
        // Silent here, as ChuteView plays its own door sound next to it.
        Effect.Register("prop_vanish", null, () =>
            [Puffs(7, size: (0.5f, 0.9f), speed: (1, 4), dust) with { Radius = 0.3f }]);
        Effect.Register("metal_break", "metal_hit_0", () =>
        [
            Puffs(6, size: (0.4f, 0.8f), speed: (1, 4), steel) with { Radius = 0.3f },
            Sparks(14, speed: (6, 13), Yellow, Color.White),
        ]);
        // FallingPlatformView plays this once for each unit of its width, so the counts add up: a
        // platform 4 units wide throws 4 times 14 pieces. The sound is left to that view, which
        // plays it once for them all.
        Effect.Register("stone_crumble", null, () =>
        [
            Puffs(5, size: (0.5f, 0.9f), speed: (1, 3), dust) with { Radius = 0.3f },
            Debris("props/rubble", 5, size: (0.3f, 0.6f), Color.White) with { Speed = (0.5f, 3), Radius = 0.4f },
            Debris("fx/shard", 4, size: (0.12f, 0.22f), stone),
        ]);
        Effect.Register("spike_hit", "weapon_hit_0", () => [Sparks(8, speed: (5, 10), Red, Color.White)]);
        Effect.Register("saw_hit", "saw_hit_0", () =>
            [Sparks(18, speed: (7, 16), Yellow, Orange), Flash("fx/burst", 1.6f, 0.12f, Color.White)]);
        // JumpPadView passes its node's up direction, and the narrow spread keeps the sparks close
        // to it, so that a tilted pad throws them the way it points.
        Effect.Register("pad_launch", "jump_pad_0", () =>
        [
            Flash("fx/ring", 2.2f, 0.25f, spring),
            Sparks(9, speed: (9, 16), spring, Color.White) with { Spread = 25, Radius = 0.5f },
        ]);
        // WaterView hands this name to its base class. The mist spreads twice as wide as the
        // drops.
        Effect.Register("water_splash", "splash_0", () =>
        [
            Puffs(5, size: (0.4f, 0.8f), speed: (2, 5), Foam) with { Spread = 140 },
            Debris("fx/dot", 16, size: (0.12f, 0.3f), Foam, sea) with { Spread = 70, Radius = 0.3f },
        ]);
        Effect.Register("lava_splash", "sizzle_0", () =>
        [
            Puffs(4, size: (0.4f, 0.7f), speed: (1, 3), Soot) with { Spread = 60 },
            Debris("fx/dot", 10, size: (0.12f, 0.26f), Yellow, Orange) with { Spread = 70 },
        ]);
        Effect.Register("cannon_blast", null, () =>
        [
            Puffs(9, size: (0.5f, 1), speed: (2, 9), Color.White, steel) with { Spread = 60 },
            Sparks(8, speed: (8, 15), Yellow, Orange) with { Spread = 45 },
            Flash("fx/burst", 1.5f, 0.12f, Yellow),
        ]);
        Effect.Register("ball_hit", null, () =>
            [Flash("fx/ring", 2, 0.2f, Color.White), Sparks(5, speed: (5, 9), Color.White)]);
        // Shared by a gem that is destroyed and by the spawner that releases one, which adds a
        // sound of its own.
        Effect.Register("gem_glint", null, () =>
            [Flash("fx/ring", 1.5f, 0.25f, Amethyst), Twinkles(8, 0.3f, Amethyst, Color.White)]);
    }
}

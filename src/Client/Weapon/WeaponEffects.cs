/*
 * Registers named effects, each with a sound or null and a function that returns its layers of
 * particles. Blows are played by name through WithBlow, at the limb that was hurt, and WeaponView
 * lets one through per weapon part every 0.15 s at most. The impacts include those that the
 * summons' views play as they appear or end. The names are plain strings, so a name changed here
 * has to be changed where it is played too.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;
using static FloppyFray.Client.WeaponParticles;

namespace FloppyFray.Client;

/// <summary>The effects of weapons, and of what they shoot, striking home.</summary>
internal static class WeaponEffects
{
    private static readonly Color glass = Color.Hex("#3DB56E");

    [Registers]
    private static void Register()
    {
        RegisterBlows();
        RegisterImpacts();
    }

    private static void RegisterBlows()
    {
        // The slash takes its angle from the full circle, so repeated cuts need not look alike.
        Effect.Register("blow_cut", "weapon_hit_0", () =>
        [
            Sparks(5, speed: (4, 9), Color.White),
            Flash("fx/slash", 1.3f, 0.16f, Color.White) with { Rotation = (0, 360) },
        ]);
        Effect.Register("blow_club", "weapon_hit_0", () => [Scatter("fx/star", 3, size: (0.22f, 0.34f), Yellow)]);
        Effect.Register("blow_pick", "pickaxe_hit_0", () => [Sparks(8, speed: (5, 11), Yellow, Orange)]);
        Effect.Register("blow_punch", "punch_0", () =>
            [Flash("fx/burst", 1.5f, 0.2f, Yellow), Scatter("fx/star", 3, size: (0.26f, 0.4f), Color.White)]);
        Effect.Register("blow_pan", "pan_bonk_0", () =>
            [Flash("fx/ring", 1.7f, 0.25f, Color.White), Scatter("fx/star", 5, size: (0.28f, 0.42f), Yellow)]);
        Effect.Register("blow_volt", "sizzle_0", () => [Scatter("fx/bolt", 4, size: (0.4f, 0.6f), Volt, Color.White)]);
        Effect.Register("blow_frost", "ice_break_0", () => [IceShards(5, size: (0.2f, 0.36f))]);
        // Replaces the spread that Sparks sets; the same is done for the impacts below.
        Effect.Register("hook_bite", "hook_hit_0", () =>
            [Sparks(8, speed: (4, 9), Yellow, Color.White) with { Spread = 150 }]);
    }

    private static void RegisterImpacts()
    {
        Effect.Register("bullet_impact", "bullet_impact_0", () =>
        [
            Puffs(2, size: (0.25f, 0.4f), speed: (0.5f, 2), Smoke),
            Sparks(5, speed: (4, 9), Yellow, Orange) with { Spread = 130 },
        ]);
        // A null sound makes the effect silent and leaves any sound to the caller.
        Effect.Register("shuriken_impact", null, () =>
            [Sparks(6, speed: (4, 9), Color.White, Smoke) with { Spread = 150 }]);
        Effect.Register("shuriken_split", null, () =>
            [Flash("fx/ring", 2, 0.25f, Gold), Twinkles(6, radius: 0.3f, Gold, Color.White)]);
        Effect.Register("icicle_shatter", "ice_break_0", () =>
            [Puffs(3, size: (0.3f, 0.5f), speed: (1, 2), Frost), IceShards(6, size: (0.16f, 0.3f))]);
        // Silent because GlacierView plays it twice at once when the ice breaks, and IceSpikeView
        // plays the break softly itself. The radii start the pieces across an area and not from
        // one point.
        Effect.Register("ice_shatter", null, () =>
        [
            Puffs(4, size: (0.4f, 0.8f), speed: (1, 3), Frost) with { Radius = 0.5f },
            IceShards(9, size: (0.28f, 0.55f)) with { Radius = 0.6f },
        ]);
        // Snow goes out almost to a half circle, at 170, while the shards keep to a narrower 70.
        // IceSpikeView plays this once, when the spike first has any size.
        Effect.Register("ice_eruption", "ice_spike_0", () =>
        [
            Puffs(4, size: (0.35f, 0.6f), speed: (1, 4), Color.White, Frost) with { Spread = 170 },
            IceShards(3, size: (0.16f, 0.3f)) with { Spread = 70 },
        ]);
        // Flames is a style that burns on; a Rate of 0 with a Burst of 12 makes it a single
        // splash, and the drag slows the flames after they fly out.
        Effect.Register("bottle_smash", "glass_break_0", () =>
        [
            Flames with { Rate = 0, Burst = 12, Speed = (1, 5), Drag = 4, Radius = 0.2f },
            Debris("fx/shard", 7, size: (0.16f, 0.3f), glass),
        ]);
        // FlameJetView plays this at the middle of its cone, as the jet goes out.
        Effect.Register("fire_splash", "burn_0", () =>
        [
            Puffs(7, size: (0.4f, 0.8f), speed: (1, 5), Red, Orange, Yellow),
            Sparks(6, speed: (4, 9), Yellow),
        ]);
        // Silent, since GhostView plays its own destroySound beside it.
        Effect.Register("ghost_pop", null, () =>
        [
            Puffs(5, size: (0.35f, 0.6f), speed: (1, 3), Ghostly, Color.White),
            Flash("fx/ring", 1.2f, 0.2f, Ghostly),
        ]);

        // The mode's view shows and sounds the blast itself; these are the pieces that fly out of it.
        Effect.Register("shrapnel", null, () =>
            [Debris("fx/shard", 9, size: (0.2f, 0.36f), Soot) with { Speed = (7, 14) }]);
    }
}

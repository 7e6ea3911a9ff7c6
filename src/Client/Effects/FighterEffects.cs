/*
 * Registers by name the pooled effects for a fighter's jumps, blows, dashes and deaths, which are
 * then played through FX.Effect. Each recipe is a lambda, so sprites and sounds are looked up when
 * an instance is built. Those given as layers get their push_time from the longest layer or sound,
 * while Execution builds a whole Effect, with an animator and child nodes, and sets its own. The
 * order of layers matters, as later ones are drawn on top.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>The effects of fighters moving, striking and falling.</summary>
internal static class FighterEffects
{
    /// <summary>
    /// One length for the clip, the last keys of its curves and push_time, so the effect goes back
    /// just as the popup has shrunk to nothing.
    /// </summary>
    private const float ExecutionSeconds = 1.2f;

    private static readonly Color violet = Color.Hex("#8E6BD8");

    [Registers]
    private static void Register()
    {
        // Angles count from the x axis, so 5 and 175 mirror each other about the upward 90 and the
        // clouds part almost flat along the ground.
        Effect.Register("jump_cloud", null, () =>
        [
            Puffs(4, size: (0.45f, 0.7f), speed: (2, 6), Color.White, Smoke) with { Direction = 5, Spread = 25 },
            Puffs(4, size: (0.45f, 0.7f), speed: (2, 6), Color.White, Smoke) with { Direction = 175, Spread = 25 },
        ]);

        // These two are white, for the fighter's view to tint.
        Effect.Register("hit_0", null, () =>
        [
            Debris("fx/dot", 6, size: (0.1f, 0.22f), Color.White) with { Spread = 360, Lifetime = (0.25f, 0.5f) },
            Flash("fx/burst", 0.9f, 0.16f, Color.White) with { Rotation = (0, 360) },
        ]);

        // With no sound, the longest lifetime decides: debris lasts up to 0.9 s, so with the 0.2 s
        // of linger the effect goes back after 1.1 s.
        Effect.Register("death_0", null, () =>
        [
            Flash("fx/shockwave", 3.6f, 0.35f, Color.White),
            Debris("fx/dot", 16, size: (0.14f, 0.32f), Color.White) with { Radius = 0.4f },
            Debris("fx/star", 6, size: (0.35f, 0.55f), Color.White),
        ]);

        // The smaller white burst comes second so that it lies over the red one, and its turn of
        // 20 degrees keeps their points from lining up.
        Effect.Register("headshot", "headshot_0", () =>
        [
            Flash("fx/burst", 1.9f, 0.26f, Red),
            Flash("fx/burst", 1.2f, 0.22f, Color.White) with { Rotation = 20 },
            Debris("fx/star", 5, size: (0.32f, 0.48f), Yellow) with { Spread = 120 },
        ]);

        Effect.Register("weapon_cling_0", "weapon_cling_0", () =>
        [
            Sparks(10, speed: (5, 12), Yellow, Orange, Color.White),
            Flash("fx/sparkle", 1.2f, 0.14f, Color.White),
        ]);

        Effect.Register("boots_dust_0", "weapon_hit_0", () =>
        [
            Puffs(6, size: (0.4f, 0.65f), speed: (1.5f, 4), Color.White, Smoke),
        ]);

        // It is given the direction to the left of the dash, so the dash runs along its x axis.
        Effect.Register("sword_dash_0", "sword_dash_0", () =>
        [
            Sparks(8, speed: (6, 14), Color.White) with
            {
                Direction = 180,
                Spread = 16,
                Radius = 0.6f,
                Acceleration = Vector2.Zero,
            },
            Flash("fx/slash", 2.6f, 0.28f, Color.White) with { Rotation = -90, Direction = 0, Spread = 0, Speed = 6 },
        ]);

        Effect.Register("ninja_teleport", "teleport_0", () =>
        [
            Flash("fx/ring", 3.2f, 0.3f, Color.White),
            Puffs(14, size: (0.7f, 1.3f), speed: (1, 5), violet, Soot, Smoke) with { Radius = 0.5f },
            Twinkles(7, radius: 0.9f, Color.White),
        ]);

        // This overload computes no push_time, so Execution must set it.
        Effect.Register("pirate_execute_0", Execution);
    }

    /// <summary>A skull that leaps up over a number, which the pirate's view writes.</summary>
    private static Effect Execution()
    {
        // The keys are in seconds here, not shares of a lifetime: the popup overshoots to 1.25 at
        // 0.12 s, settles at 1, holds until 0.95 s and shrinks to 0 at 1.2 s.
        var pop = new Curve((0, 0.2f), (0.12f, 1.25f), (0.25f, 1), (0.95f, 1), (ExecutionSeconds, 0));
        // Both tracks find their node by the name "Popup", so it must match the node added below.
        var rise = new AnimationClip("rise", ExecutionSeconds)
        {
            { "Popup", Animated.Y, new Curve((0, 0.2f), (0.3f, 1.1f), (ExecutionSeconds, 1.4f)) },
            { "Popup", Animated.Scale, pop },
        };
        var effect = new Effect(Flash("fx/burst", 2, 0.25f, Red), Sparks(8, speed: (5, 10), Yellow))
        {
            push_time = ExecutionSeconds,
            soundOnSpawn = SoundLibrary.Get("pirate_execute_0"),
            animationName = rise.Name,
        };
        effect.animator = effect.Node.Attach(new Animator(rise));
        effect.Node.Add(new Node("Popup")
        {
            new Node("Skull", position: new(0, 0.6f), scale: 0.8f)
            {
                new SpriteRenderer("icons/skull", DrawOrder.Labels),
            },
            new TextMesh("", WorldText.Style(48, Red), DrawOrder.Labels),
        });
        return effect;
    }
}

using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>The effects of fighters moving, striking and falling.</summary>
internal static class FighterEffects
{
    private const float ShortLife = 1.2f;

    private static readonly Color dust = Color.Hex("#E4E0F2");
    private static readonly Color violet = Color.Hex("#8E6BD8");

    [Registers]
    private static void Register()
    {
        Effect.Register("jump_cloud", () => new Effect(
            Puffs(4, size: (0.45f, 0.7f), speed: (2, 6), Color.White, dust) with { Direction = 5, Spread = 25 },
            Puffs(4, size: (0.45f, 0.7f), speed: (2, 6), Color.White, dust) with { Direction = 175, Spread = 25 })
        { push_time = ShortLife });

        // These two are white, for the fighter's view to tint.
        Effect.Register("hit_0", () => new Effect(
            Debris("fx/dot", 6, size: (0.1f, 0.22f), Color.White) with { Spread = 360, Lifetime = (0.25f, 0.5f) },
            Flash("fx/burst", 0.9f, 0.16f, Color.White) with { Rotation = (0, 360) })
        { push_time = ShortLife });

        Effect.Register("death_0", () => new Effect(
            Flash("fx/shockwave", 3.6f, 0.35f, Color.White),
            Debris("fx/dot", 16, size: (0.14f, 0.32f), Color.White) with { Radius = 0.4f },
            Debris("fx/star", 6, size: (0.35f, 0.55f), Color.White))
        { push_time = ShortLife });

        Effect.Register("headshot", () => new Effect(
            Flash("fx/burst", 1.9f, 0.26f, Red),
            Flash("fx/burst", 1.2f, 0.22f, Color.White) with { Rotation = 20 },
            Debris("fx/star", 5, size: (0.32f, 0.48f), Yellow) with { Spread = 120 })
        { push_time = ShortLife, soundOnSpawn = SoundLibrary.Get("headshot_0") });

        Effect.Register("weapon_cling_0", () => new Effect(
            Sparks(10, speed: (5, 12), Yellow, Orange, Color.White),
            Flash("fx/sparkle", 1.2f, 0.14f, Color.White))
        { push_time = ShortLife, soundOnSpawn = SoundLibrary.Get("weapon_cling_0") });

        Effect.Register("boots_dust_0", () => new Effect(
            Puffs(6, size: (0.4f, 0.65f), speed: (1.5f, 4), Color.White, dust))
        { push_time = ShortLife, soundOnSpawn = SoundLibrary.Get("weapon_hit_0") });

        // It is given the direction to the left of the dash, so the dash runs along its x axis.
        Effect.Register("sword_dash_0", () => new Effect(
            Sparks(8, speed: (6, 14), Color.White) with
            {
                Direction = 180,
                Spread = 16,
                Radius = 0.6f,
                Acceleration = Vector2.Zero,
            },
            Flash("fx/slash", 2.6f, 0.28f, Color.White) with { Rotation = -90, Direction = 0, Spread = 0, Speed = 6 })
        { push_time = ShortLife, soundOnSpawn = SoundLibrary.Get("sword_dash_0") });

        Effect.Register("ninja_teleport", () => new Effect(
            Flash("fx/ring", 3.2f, 0.3f, Color.White),
            Puffs(14, size: (0.7f, 1.3f), speed: (1, 5), violet, Soot, dust) with { Radius = 0.5f },
            Twinkles(7, radius: 0.9f, Color.White))
        { push_time = ShortLife, soundOnSpawn = SoundLibrary.Get("teleport_0") });

        Effect.Register("pirate_execute_0", Execution);
    }

    /// <summary>A skull that leaps up over a number, which the pirate's view writes.</summary>
    private static Effect Execution()
    {
        var rise = new AnimationClip("rise", ShortLife)
        {
            { "Popup", Animated.Y, new Curve((0, 0.2f), (0.3f, 1.1f), (ShortLife, 1.4f)) },
            { "Popup", Animated.Scale, new Curve((0, 0.2f), (0.12f, 1.25f), (0.25f, 1), (0.95f, 1), (ShortLife, 0)) },
        };
        var effect = new Effect(Flash("fx/burst", 2, 0.25f, Red), Sparks(8, speed: (5, 10), Yellow))
        {
            push_time = ShortLife,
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

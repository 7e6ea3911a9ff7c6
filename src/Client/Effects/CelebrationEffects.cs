using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>
/// The effects of good news. Those that stay in one place are built by their scene instead of being pooled.
/// </summary>
public static class CelebrationEffects
{
    private const int TeamColors = 8;

    /// <summary>A fountain of paper along the effect's up.</summary>
    public static Effect Confetti()
    {
        Color[] colors = [.. Enumerable.Range(1, TeamColors).Select(MFormat.TeamColor)];
        return new Effect(Debris("fx/confetti", 60, size: (0.14f, 0.26f), colors) with
        {
            Rate = 40,
            Duration = 1,
            Spread = 80,
            Speed = (5, 15),
            Drag = 2.6f,
            Acceleration = new Vector2(0, -5),
            Lifetime = (1.8f, 3),
        });
    }

    /// <summary>A cloud just large enough for a fighter to change in.</summary>
    public static Effect SkinSwap() => new(
        Puffs(14, size: (0.6f, 1), speed: (1, 4), Color.White, Color.Hex("#DADCF8")) with
        {
            Radius = 0.7f,
            Lifetime = (0.25f, 0.45f),
        },
        Twinkles(10, radius: 1, Yellow, Color.White));

    [Registers]
    private static void Register()
    {
        Effect.Register("pickup_0", null, () =>
        [
            Flash("fx/ring", 1.8f, 0.3f, Color.White),
            Twinkles(8, radius: 0.3f, Yellow, Color.White),
        ]);

        Effect.Register("revive_0", null, () =>
        [
            Flash("fx/glow", 4, 0.5f, Color.White),
            Flash("fx/ring", 3.2f, 0.4f, Color.White),
            Twinkles(12, radius: 0.9f, Color.White),
        ]);
    }
}

/*
 * Builds the ParticleStyle recipes that effects and hazards share. A recipe sets what gives its
 * kind of particle its character, and the caller varies the result using "with", which leaves the
 * recipe itself unchanged. Most emit one Burst per play, while Flames has only a Rate and so burns
 * on. A burst recipe becomes a steady stream when it gets a count of 0 and a Rate, as the hazards
 * do with Sparks, Puffs and Debris.
 */
using static FloppyFray.Client.Palette;

namespace FloppyFray.Client;

/// <summary>The kinds of particle that effects are mixed from. Vary them with <c>with</c>.</summary>
public static class Particles
{
    /// <summary>
    /// White keys leave the particle's own color as it is, so only alpha changes: a flash of 0.3 s
    /// starts to fade at 0.09 s.
    /// </summary>
    public static readonly Gradient FadeOut = new((0.3f, Color.White), (1, Color.White.WithAlpha(0)));
    /// <summary>
    /// Keeps nine tenths of the size for the first 40% of the life, then drops to 0, so pieces
    /// vanish without needing a fade.
    /// </summary>
    public static readonly Curve Shrink = new((0, 1), (0.4f, 0.9f), (1, 0));
    /// <summary>
    /// Peaks at a fifth of the life, so a puff that lives 0.6 s is largest at 0.12 s. It too ends
    /// at 0.
    /// </summary>
    public static readonly Curve Swell = new((0, 0.4f), (0.2f, 1), (0.55f, 0.8f), (1, 0));

    /// <summary>
    /// Debris takes all of it and Sparks half, which is -8, so streaks bend less than pieces
    /// tumble.
    /// </summary>
    private static readonly Vector2 gravity = new(0, -16);

    /// <summary>Round clouds that billow out, rise a little and shrink away.</summary>
    public static ParticleStyle Puffs(int count, FloatRange size, FloatRange speed, params Color[] colors) => new()
    {
        Sprite = Sprite.Load("fx/smoke"),
        Burst = count,
        Size = size,
        Speed = speed,
        Colors = colors,
        Lifetime = (0.35f, 0.6f),
        Drag = 6,
        Acceleration = new Vector2(0, 3),
        Rotation = (0, 360),
        Spin = (-90, 90),
        SizeOverLife = Swell,
    };

    /// <summary>Fast streaks.</summary>
    public static ParticleStyle Sparks(int count, FloatRange speed, params Color[] colors) => new()
    {
        Sprite = Sprite.Load("fx/spark"),
        Burst = count,
        Size = (0.25f, 0.45f),
        Speed = speed,
        Colors = colors,
        Lifetime = (0.2f, 0.4f),
        Drag = 5,
        Acceleration = gravity / 2,
        Stretch = 0.03f,
        SizeOverLife = Shrink,
    };

    /// <summary>Pieces that are thrown up, tumble and fall.</summary>
    public static ParticleStyle Debris(string sprite, int count, FloatRange size, params Color[] colors) => new()
    {
        Sprite = Sprite.Load(sprite),
        Burst = count,
        Size = size,
        Colors = colors,
        Speed = (3.5f, 8),
        Spread = 200,
        Lifetime = (0.5f, 0.9f),
        Drag = 1,
        Acceleration = gravity,
        Rotation = (0, 360),
        Spin = (-540, 540),
        SizeOverLife = Shrink,
    };

    /// <summary>Glints that drift apart and wink out.</summary>
    public static ParticleStyle Twinkles(int count, float radius, params Color[] colors) => new()
    {
        Sprite = Sprite.Load("fx/sparkle"),
        Burst = count,
        Radius = radius,
        Colors = colors,
        Size = (0.25f, 0.5f),
        Speed = (1, 4),
        Lifetime = (0.4f, 0.8f),
        Drag = 4,
        Acceleration = new Vector2(0, 3),
        SizeOverLife = Swell,
    };

    /// <summary>One picture that grows quickly and fades.</summary>
    public static ParticleStyle Flash(string sprite, float size, float seconds, Color color) => new()
    {
        Sprite = Sprite.Load(sprite),
        Burst = 1,
        Size = size,
        Lifetime = seconds,
        Colors = [color],
        SizeOverLife = new Curve((0, 0.35f), (0.3f, 0.85f), (1, 1)),
        ColorOverLife = FadeOut,
    };

    /// <summary>A steady fire.</summary>
    public static ParticleStyle Flames => new()
    {
        Sprite = Sprite.Load("fx/flame"),
        Rate = 24,
        Size = (0.4f, 0.75f),
        Lifetime = (0.4f, 0.7f),
        Acceleration = new Vector2(0, 5),
        Speed = (0, 0.4f),
        SizeOverLife = Swell,
        ColorOverLife = new Gradient((0, Yellow), (0.45f, Orange), (1, Red)),
    };
}

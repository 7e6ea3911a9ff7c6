using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>The kinds of particle that weapons share with what they shoot and summon.</summary>
public static class WeaponParticles
{
    public static ParticleStyle SmallFlames =>
        Flames with { Rate = 18, Size = (0.22f, 0.4f), Lifetime = (0.25f, 0.45f), Radius = 0.05f };

    /// <summary>A tongue of fire that stays on the muzzle at the node, pointing along its x axis.</summary>
    public static ParticleStyle MuzzleFlash(float length) => Flash("fx/muzzle", length, 0.09f, Yellow) with
    {
        IsLocal = true,
        Direction = 0,
        Spread = 0,
        Speed = length * 5,
        SizeOverLife = Curve.Linear((0, 0.7f), (1, 1)),
        ColorOverLife = Gradient.White,
    };

    public static ParticleStyle IceShards(int count, FloatRange size) =>
        Debris("fx/shard", count, size, Ice, Frost) with { Speed = (2, 6) };

    /// <summary>Small pictures that fly apart and hang in the air.</summary>
    public static ParticleStyle Scatter(string sprite, int count, FloatRange size, params Color[] colors) =>
        Twinkles(count, radius: 0.2f, colors) with
        {
            Sprite = Sprite.Load(sprite),
            Size = size,
            Speed = (3, 8),
            Lifetime = (0.3f, 0.6f),
            Rotation = (0, 360),
        };

    /// <summary>The same particles, sent along the node's x axis.</summary>
    public static ParticleStyle Forwards(this ParticleStyle style, float spread) =>
        style with { Direction = 0, Spread = spread };
}

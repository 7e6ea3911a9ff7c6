/*
 * Builds a falling mist and a sparser fall of flakes for a slowed fighter, and leaves starting,
 * following and stopping to the base class.
 */
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>Lets cold mist and snowflakes sink from a fighter.</summary>
public sealed class FrostySlow_EffectDrawer : BaseEffectDrawer
{
    public FrostySlow_EffectDrawer()
        : base(EffectType.FrostySlow)
    {
        // Both layers start from this style: its downward acceleration makes the puffs sink, and
        // the second layer overrides just the sprite, colours, rate and size.
        var sinking = Puffs(0, size: (0.6f, 1), speed: (0.2f, 0.9f), Color.Hex("#BDEBFF").WithAlpha(0.7f)) with
        {
            Rate = 24,
            Radius = 0.3f,
            Drag = 1,
            Acceleration = new Vector2(0, -1),
            Lifetime = (0.7f, 1.1f),
        };
        AddParticles(sinking, DrawOrder.Props);
        AddParticles(
            sinking with
            {
                Sprite = Sprite.Load("effects/frostyslow"),
                Colors = [Color.White],
                Rate = 9,
                Size = (0.3f, 0.5f),
            },
            DrawOrder.Effects);
    }

    [Registers]
    private static void Register() => Register(EffectType.FrostySlow, () => new FrostySlow_EffectDrawer());
}

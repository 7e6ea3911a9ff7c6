/*
 * Builds the fire shown on a burning fighter from three particle layers, which the base class
 * switches on and off and moves along with the target.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>Wraps a fighter in flames and smoke.</summary>
public sealed class EffectDrawer_Burn : BaseEffectDrawer
{
    public EffectDrawer_Burn()
        : base(EffectType.Burn)
    {
        AddParticles(
            Puffs(0, size: (0.4f, 0.7f), speed: (0, 1), Soot) with { Rate = 10, Drag = 0.5f, Lifetime = (0.8f, 1.1f) },
            DrawOrder.Props);
        AddParticles(
            Flames with
            {
                Sprite = Sprite.Load("effects/burn"),
                Size = (0.6f, 1),
                Radius = 0.25f,
                ColorOverLife = Gradient.White,
            },
            DrawOrder.Props + 1);
        AddParticles(Flames with { Rate = 14, Size = (0.3f, 0.55f) }, DrawOrder.Effects);
    }

    public override void EffectStart(IBaseEffectTarget newTarget)
    {
        base.EffectStart(newTarget);
        // The target's own position is used because this drawer's node moves only on a later Tick;
        // until then a reused drawer still stands where it last was.
        MSound.Play("burn_0", newTarget.GetEffectPosition());
    }

    [Registers]
    private static void Register() => Register(EffectType.Burn, () => new EffectDrawer_Burn());
}

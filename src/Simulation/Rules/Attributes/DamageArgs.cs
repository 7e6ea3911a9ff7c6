/*
 * Describes one hit on its way through Attributes.TryDamage and the damage signals, and can look
 * up its fighter.
 */
namespace FloppyFray.Simulation;

public partial struct DamageArgs
{
    /// <summary>Finds the fighter behind this damage.</summary>
    public readonly bool FindSourceStickman(Frame f, out EntityHandle fighter) =>
        UtilsSystem.FindStickmanInDamageSource(f, source, out fighter);

    public override readonly string ToString() => $"[Damage] type:{type} source:{source} value:{damage}";
}

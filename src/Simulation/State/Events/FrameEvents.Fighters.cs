/*
 * Reports what happens to a fighter's body: effects, hits, death, revival, jumps and ultimate
 * charge. Ids are shared by the whole struct and 0 to 75 are all taken, so a new event starts at
 * 76.
 */
namespace FloppyFray.Simulation;

public readonly partial struct FrameEvents
{
    /// <summary>
    /// EffectData carries its own entity and uid, so no separate handle is passed.
    /// </summary>
    [Event(0)]
    public partial void OnEffectStart(EffectData data);

    [Event(1)]
    public partial void OnEffectStop(EffectData data);

    [Event(47)]
    public partial void OnUltimateChargeChanged(EntityHandle stickmanRef, FixedPoint charge);

    [Event(48)]
    public partial void OnStickmanReviveUpdate(EntityHandle stickmanEntity, FixedPoint reviveTimeLeft);

    [Event(50)]
    public partial void OnLimbDamage(EntityHandle limb, DamageArgs damage);

    [Event(51)]
    public partial void OnStickmanDamage(
        EntityHandle stickman, FixedPoint percentHealth, FixedPoint damagePercentOfMaxHealth, DamageArgs damage);

    /// <summary>
    /// The Stickman goes by value here, while ISignalOnStickmanDeath passes it by ref for handlers
    /// to write to.
    /// </summary>
    [Event(52)]
    public partial void OnStickmanDeath(EntityHandle stickmanRef, Stickman stickman);

    [Event(53)]
    public partial void OnStickmanRevive(EntityHandle stickmanRef);

    [Event(54)]
    public partial void OnJumpCharge(EntityHandle stickmanRef, FixedPoint percent);

    [Event(55, Synced = true)]
    public partial void OnPerformJump(EntityHandle stickmanRef);

    [Event(60)]
    public partial void OnHeadshot(EntityHandle dealerStickmanEntity, EntityHandle targetStickmanEntity);
}

/*
 * Answers the simulation's events about this fighter with sounds, effects, interface updates and
 * statistics. OnEntityInstantiated subscribes the handlers, with a selector that tells whose event
 * it is. Passing cues follow predicted events, while statistics and kills wait for verified ones,
 * because a wrong prediction could not be taken back once it was counted.
 */
namespace FloppyFray.Client;

public sealed partial class StickView
{
    public void OnEvent_StickmanDeath(EventOnStickmanDeath death)
    {
        // Does nothing if OnLateUpdate has already shown the death from the frame; the sound and
        // the effect below play either way.
        ShowDead(true);
        heroView?.OnStickmanDeath(death);
        MSound.Play("stick_death_0", Node.Position);
        FX.Effect("death_0", Node.Position)?.Tint = TeamColor;
        if (IsLocal)
            FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Light, VibrationType.Medium);
    }

    public void OnEvent_StickmanRevive(EventOnStickmanRevive revival)
    {
        ShowDead(false);
        heroView?.OnStickmanRevive(revival);
        FX.Effect("revive_0", GetEffectPosition());
        if (IsLocal)
            MSound.Play("stick_revive_0");
    }

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        view.SubscribeOwn<EventOnStickmanDamage>(e => e.stickman, OnDamage);
        view.SubscribeOwn<EventOnPerformJump>(e => e.stickmanRef, OnJump);
        view.SubscribeOwn<EventOnStickmanRevive>(e => e.stickmanRef, OnEvent_StickmanRevive);
        view.SubscribeOwn<EventOnStickmanReviveUpdate>(e => e.stickmanEntity, OnReviveUpdate);
        view.SubscribeOwn<EventOnHeadshot>(e => e.targetStickmanEntity, OnHeadshot);
        view.SubscribeOwn<EventOnLimbDamage>(e => OwnerOf(e.limb), OnLimbDamage);
        view.SubscribeOwnVerified<EventMissionEvent_BasicStat>(e => e.stickmanRef, BookStat);
        view.SubscribeOwnVerified<EventMissionEvent_OnKill>(e => e.killerStickmanRef, BookKill);
    }

    /// <summary>
    /// The event names only the limb that was hit. A limb that has left the predicted frame yields
    /// None, so the hit is not taken for this fighter's.
    /// </summary>
    private EntityHandle OwnerOf(EntityHandle limbEntity) =>
        view.game.Predicted.TryGet(limbEntity, out Limb limb) ? limb.stickmanEntityRef : EntityHandle.None;

    private void OnJump(EventOnPerformJump jump)
    {
        MSound.Play("stick_jump_0", Node.Position);
        FX.Particle("jump_cloud", GetEffectPosition(LimbType.RLeg1));
    }

    private void OnReviveUpdate(EventOnStickmanReviveUpdate update)
    {
        if (IsLocal)
            PlayUI.inst.SetReviveTime(update.reviveTimeLeft.AsFloat);
    }

    private void OnHeadshot(EventOnHeadshot headshot) => FX.Effect("headshot", Head.Position);

    private void OnLimbDamage(EventOnLimbDamage hit)
    {
        // Get needs no check here, since OwnerOf had to find the limb for the event to count as
        // this fighter's.
        var position = GetEffectPosition(view.game.Predicted.Get<Limb>(hit.limb).limbType);
        if (hit.damage.type == DamageType.Collision)
            MSound.Play("stick_impact_0", position);
        // Continuous damage comes every tick and would start an effect each time. A collision that
        // does 0 damage is heard but shows no effect.
        if (hit.damage.type != DamageType.Continuous && hit.damage.damage > 0)
            FX.Effect("hit_0", position)?.Tint = TeamColor;
    }

    private void BookStat(EventMissionEvent_BasicStat stat)
    {
        if (IsLocal)
            GameEvent_MissionStat.Report(stat.stat, stat.amount.AsFloat);
    }

    private void BookKill(EventMissionEvent_OnKill kill)
    {
        var f = view.game.Verified;
        // Kills by any fighter are announced, so this comes before the check for the local player.
        // If either fighter has left the frame there is no popup, but a local kill is still
        // counted below.
        if (f.TryGet(view.entity, out Stickman killer) && f.TryGet(kill.targetStickmanRef, out Stickman victim))
            PlayUI.inst.popupManager.Kill(KillInfo.Of(f, killer), KillInfo.Of(f, victim));
        if (!IsLocal)
            return;

        GameEvent_MissionStat.Report(MissionStat.KillEnemy);
        // The metric gets the new running total, say 42 after 41, whereas the backend gets an
        // increment of 1.
        MFirebase.inst.LogCustomMetric(Metrics.TotalKills, ++Game.data.totalKills);
        Backend.inst.LogStat(ServerPlayerStat.Kills, 1);
    }
}

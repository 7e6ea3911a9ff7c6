/*
 * Follows damage to a fighter from adjustment to final statistics. OnPreDamage lets the headshot
 * multiplier and the heroes change the amount. OnDamage then compares old and new health, credits
 * the attacker and raises events, and signals OnStickmanDeath when health has just run out. Totals
 * gathered on each Stickman are reported by OnGameFinish.
 */
namespace FloppyFray.Simulation;

public sealed partial class StickmanSystem
    : ISignalOnPreDamage, ISignalOnDamage, ISignalOnStickmanDamage, ISignalOnStickmanDeath, ISignalOnGameFinish
{
    public void OnPreDamage(Frame f, EntityHandle targetEntity, ref DamageArgs damage)
    {
        // The victim's side goes first, so the dealer's hero receives an amount already scaled for
        // a headshot.
        if (f.TryGet(damage.proxySource, out Limb limb))
            AdjustForVictim(f, limb, ref damage);

        if (!f.Has<Stickman>(targetEntity) || !damage.FindSourceStickman(f, out var dealer))
            return;

        HeroAsset.Of(f, dealer)?.OnDealingDamage(f, dealer, targetEntity, ref damage);
        // Adds the amount after both heroes have changed it, so this line must stay behind those
        // calls.
        f.Get<Stickman>(dealer).stat_DamageDealt += damage.damage;
    }

    public void OnDamage(
        Frame f, EntityHandle entity, ref Attributes attributes, AttributeData oldHealthData, DamageArgs args)
    {
        var hitLimb = f.TryGet(args.proxySource, out Limb limb);
        var victim = f.Has<Stickman>(entity) ? entity : limb.stickmanEntityRef;
        if (!f.Has<Stickman>(victim))
            return;

        if (hitLimb)
            f.Events.OnLimbDamage(args.proxySource, args);

        var health = attributes.Get(f, AttributeType.Health);
        ref var fighter = ref f.Get<Stickman>(victim);
        // Counts health lost rather than damage asked for: a hit of 50 that takes health from 20
        // to 0 adds 20. The lower bound keeps a rise in health from reducing the total.
        fighter.stat_DamageTaken += FixedMath.Clamp(oldHealthData.value - health.value, 0, args.damage);
        CreditAttacker(f, victim, ref fighter, args.source, isHeadshot: limb.limbType == LimbType.Head);
        f.Events.OnStickmanDamage(victim, Share(health.value, health), Share(args.damage, health), args);
        // Goes on only when this hit brought health to zero, so further hits on a dead fighter do
        // not signal death again.
        if (!health.isZero || oldHealthData.isZero)
            return;

        f.Signals.OnStickmanDeath(victim, ref fighter);
        // CreditAttacker leaves this marker alone when it finds no attacker, so the kill can go to
        // someone who struck earlier.
        if (f.TryGet(fighter.lastActorThatDamaged, out Actor killer))
            f.Events.MissionEvent_OnKill(victim, killer.stickmanRef);
    }

    public void OnStickmanDeath(Frame f, EntityHandle entity, ref Stickman stickman)
    {
        stickman.GetActor(f).DropSticks();
        stickman.SetLayer(f, GameUtilsSystem.GetMapOnlyLayer(f), setWeaponLayer: true);

        // The dead never thaw, and their ice would stand between the living for the rest of the round.
        f.SetLayer(stickman.glacierRef, GameUtilsSystem.GetMapOnlyLayer(f));
        stickman.ExecuteForEachWeapon(
            f, 0, static (f, entity, ref weapon, asset, _) => asset.OnStickmanDeath(f, entity, ref weapon));
    }

    public void OnGameFinish(Frame f)
    {
        foreach (var entity in f.Filter<Stickman>())
        {
            ref var fighter = ref f.Get<Stickman>(entity);
            f.Events.MissionEvent_BasicStat(entity, MissionStat.MoveDistance, fighter.distanceTraveled);
            // Read from the frame, so it does not depend on how long the fighter lived.
            f.Events.MissionEvent_BasicStat(entity, MissionStat.Playtime, f.ElapsedTime);
            f.Events.MissionEvent_BasicStat(entity, MissionStat.DamageTake, fighter.stat_DamageTaken);
            f.Events.MissionEvent_BasicStat(entity, MissionStat.DamageDeal, fighter.stat_DamageDealt);
        }
    }

    private static void AdjustForVictim(Frame f, in Limb limb, ref DamageArgs damage)
    {
        // Applied before the hero's hook: with a multiplier of 2, a hit of 10 reaches
        // OnTakingDamage as 20.
        if (limb.limbType == LimbType.Head)
            damage.damage *= f.Config.headshotMultiplier;

        HeroAsset.Of(f, limb.stickmanEntityRef)?.OnTakingDamage(f, limb.stickmanEntityRef, ref damage);
    }

    private static void CreditAttacker(
        Frame f, EntityHandle victim, ref Stickman fighter, EntityHandle source, bool isHeadshot)
    {
        if (!UtilsSystem.FindKillCredit(f, source, out var attacker))
            return;

        fighter.lastActorThatDamaged = f.Get<Stickman>(attacker).actorRef;
        fighter.lastDamageFromPlayerTimer = f.Config.timeToRemoveStickmanDamageMarker;
        // Credit is given for any limb, but a headshot also needs a weapon found behind the
        // source.
        if (isHeadshot && UtilsSystem.FindWeaponInDamageSource(f, source, out _))
        {
            f.Events.MissionEvent_BasicStat(attacker, MissionStat.Headshot, 1);
            f.Events.OnHeadshot(attacker, victim);
        }
    }

    /// <summary>
    /// With a startValue of 100, an amount of 25 gives 0.25. A startValue of 0 gives 0 and avoids
    /// the division.
    /// </summary>
    private static FixedPoint Share(FixedPoint amount, in AttributeData health) =>
        health.startValue == 0 ? 0 : amount / health.startValue;
}

/*
 * Answers what other code asks of a fighter: its place, team, player, life and ultimate charge.
 * Position is read from the Spine0 limb, while team and player come from the entity behind
 * actorRef, which must therefore be set.
 */
namespace FloppyFray.Simulation;

public partial struct Stickman
{
    public readonly bool UltimateIsCharged => ultimateCharge >= 1;

    /// <summary>The root limb.</summary>
    public readonly EntityHandle Hips => FindLimb(LimbType.Spine0);

    public static FixedVector2 PositionOf(Frame f, EntityHandle entity) => f.Get<Stickman>(entity).GetHipsPosition(f);

    /// <summary>
    /// An entity without Attributes counts as not alive.
    /// </summary>
    public static bool IsAlive(Frame f, EntityHandle entity) =>
        f.TryGet(entity, out Attributes attributes) && attributes.IsAlive(f);

    /// <summary>
    /// A miss is logged here and returns None, which lets GetLimb avoid logging it twice.
    /// </summary>
    public readonly EntityHandle FindLimb(LimbType type)
    {
        foreach (var limb in limbs)
        {
            if (limb.type == type)
                return limb.limbRef;
        }

        SimulationLog.Error($"Limb '{type}' not found!");
        return EntityHandle.None;
    }

    /// <summary>Where the fighter is: the position of the limb from which all others hang.</summary>
    public readonly FixedVector2 GetHipsPosition(Frame f) => f.Get<Transform2D>(Hips).position;

    public readonly ref Actor GetActor(Frame f) => ref f.Get<Actor>(actorRef);

    public readonly ref PlayerLink GetPlayerLink(Frame f) => ref f.Get<PlayerLink>(actorRef);

    public readonly int GetTeamIndex(Frame f) => f.Get<TeamInfo>(actorRef).index;

    public readonly int GetTeamLayer(Frame f) => GameUtilsSystem.GetTeamLayer(f, GetTeamIndex(f));

    public void SetUltimateCharge(Frame f, EntityHandle entity, FixedPoint value)
    {
        // A charge of 0.9 raised by 0.25 is stored as 1, and the event carries that stored value.
        ultimateCharge = FixedMath.Clamp01(value);
        f.Events.OnUltimateChargeChanged(entity, ultimateCharge);
    }

    public void AddUltimateCharge(Frame f, EntityHandle entity, FixedPoint value) =>
        SetUltimateCharge(f, entity, ultimateCharge + value);

    public void UseUltimate(Frame f, EntityHandle entity)
    {
        SetUltimateCharge(f, entity, 0);
        f.Events.OnUltimateUsed(entity);
        f.Events.MissionEvent_BasicStat(entity, MissionStat.HeroUltimateUses, 1);
    }
}

public partial struct Teleportable
{
    /// <summary>
    /// The list must be allocated first, as Skeleton.Build does for the root.
    /// </summary>
    public readonly void AddChild(Frame f, EntityHandle child) => f.Resolve(children).Add(child);
}

namespace FloppyFray.Simulation;

/// <summary>Runs faster, jumps higher, and teleports.</summary>
public sealed class HeroAsset_Ninja : ReleaseToUseHeroAsset
{
    /// <summary>How many places along the way back are tried when the one aimed at has no room.</summary>
    private const int RetreatSteps = 12;

    /// <summary>How many times each of those places is raised, so that aiming a little low costs no distance.</summary>
    private const int LiftSteps = 4;

    private static readonly FixedPoint LiftStep = 0.4m;

    /// <summary>The free space that the hips need around them; just under their standing height.</summary>
    private static readonly FixedPoint Clearance = 0.7m;

    /// <summary>No limb reaches further from the hips than this.</summary>
    private static readonly FixedPoint BodyReach = 1.5m;

    /// <summary>Keeps an outstretched weapon clear of enemies.</summary>
    private static readonly FixedPoint EnemyClearance = 2;

    public FixedPoint speedBonus;
    public FixedPoint jumpHeightBounus;

    /// <summary>At the stick's full deflection.</summary>
    public FixedPoint ultimateTeleportDistance;

    public override void Init(Frame f, EntityHandle entity, ref Hero hero)
    {
        AttributeSystem.AddValue(f, entity, AttributeType.Speed, speedBonus);
        AttributeSystem.AddValue(f, entity, AttributeType.JumpHeight, jumpHeightBounus);
    }

    public override void OnUltimateUsed(Frame f, EntityHandle entity, ref Hero hero, in Stickman stick, in Actor actor)
    {
        var destination = Destination(f, stick, actor.GetUltimateInput());
        Stickman.Teleport(f, entity, destination);
    }

    /// <summary>Where a teleport ends: as near the place aimed at as is inside the arena and has room.</summary>
    public FixedVector2 Destination(Frame f, in Stickman stick, FixedVector2 aim)
    {
        var from = stick.GetHipsPosition(f);
        var enemies = GameUtilsSystem.GetEnemiesLayerMask_Team(f, stick.GetTeamIndex(f));
        var leap = aim * ultimateTeleportDistance;
        for (var step = RetreatSteps; step > 0; step--)
        {
            for (var lift = 0; lift <= LiftSteps; lift++)
            {
                var place = InsideBarrier(f, from + leap * step / RetreatSteps + FixedVector2.Up * LiftStep * lift);
                if (HasRoom(f, place, enemies))
                    return place;
            }
        }

        return from;
    }

    private static FixedVector2 InsideBarrier(Frame f, FixedVector2 place)
    {
        if (!f.TryGet(f.Filter<MapBarrierSetup>().First(), out MapBarrierSetup area))
            return place;

        var reach = area.mapBoundsSize / 2 - FixedVector2.One * BodyReach;
        var (min, max) = (area.mapBoundsCenter - reach, area.mapBoundsCenter + reach);
        return new(FixedMath.Clamp(place.x, min.x, max.x), FixedMath.Clamp(place.y, min.y, max.y));
    }

    // Damage goes by how deep two colliders meet, so appearing inside an enemy would maim both.
    private static bool HasRoom(Frame f, FixedVector2 place, int enemies)
    {
        Span<Hit> room = stackalloc Hit[1];
        const QueryOptions Terrain = QueryOptions.Statics | QueryOptions.Kinematics;
        return f.Physics.OverlapCircle(place, Clearance, room, GameUtilsSystem.GetWorldLayerMask(f), Terrain).IsEmpty
            && f.Physics.OverlapCircle(place, EnemyClearance, room, enemies).IsEmpty;
    }
}

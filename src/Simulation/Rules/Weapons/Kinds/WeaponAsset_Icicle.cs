/*
 * On release, throws an icicle or, when the special is ready, plants a row of spikes to the side
 * the stick points to. The row is laid out at once by casting a ray down at each step, but each
 * spike carries its own delay, which IceSpikeSystem counts down before letting it grow. The spikes
 * also carry the weapon as their damage source and lie on the weapon layer of the owner's team.
 */
namespace FloppyFray.Simulation;

/// <summary>Throws an icicle; its special sends a row of ice spikes along the ground.</summary>
public sealed class WeaponAsset_Icicle : WeaponAsset
{
    private const int FewestFollowers = 3;
    private const int MostFollowers = 5;

    private static readonly FixedPoint ShortestStep = 0.8m;
    private static readonly FixedPoint MaxTiltRadians = FixedPoint.FromRaw(13107); // ≈ 0.2
    private static readonly FixedPoint SecondsBetweenSpikes = 0.07m;

    /// <summary>The step from one spike to the next.</summary>
    public FixedPoint spawnIceSpikesOffsetDst;

    /// <summary>How far down a spike looks for the ground.</summary>
    public FixedPoint raycastDst;

    public List<AssetRef<EntityPrototype>> iceSpikeProtoypes = [];
    public FixedPoint icicleThrowSpeed = 7;

    public override void OnReleaseJoystick(Frame f, EntityHandle entity, ref Weapon weapon, ReleaseJoystickArgs args)
    {
        var aim = args.joystickValue;
        if (SpecialIsReady(weapon))
        {
            var origin = Stickman.PositionOf(f, weapon.stickOwner);
            // The root is taken of the size alone and the sign put back, since aim.x may be
            // negative: 0.25 gives 0.5 and -0.25 gives -0.5. A slight push thus still makes a
            // fairly long step.
            var reach = FixedMath.Sign(aim.x) * FixedMath.Sqrt(FixedMath.Abs(aim.x));
            var count = f.Rng.NextInclusive(FewestFollowers, MostFollowers);
            SpawnIceSpikePatch(f, origin, reach, weapon.GetTeamIndex(f), count, spawnDelay: 0, entity);
            OnSpecialAttackUsed(f, entity, ref weapon);
        }
        else if (BaseAttackIsReady(weapon))
        {
            // The aim is not normalized here, so a gentler push throws more slowly.
            Fire(f, entity, ProjectileType.Icicle, aim * icicleThrowSpeed);
            OnBaseAttackUsed(f, entity, ref weapon);
        }
    }

    /// <summary>
    /// Tries for one spike and <paramref name="count"/> more, each a step further and a moment later. Each spike
    /// remembers <paramref name="weapon"/>, whose bearer gets its kills.
    /// </summary>
    public void SpawnIceSpikePatch(
        Frame f,
        FixedVector2 origin,
        FixedPoint directionAndDst,
        int teamIndex,
        int count,
        FixedPoint spawnDelay,
        EntityHandle weapon)
    {
        var ground = GameUtilsSystem.GetDefaultLayerMask(f) | GameUtilsSystem.GetWorldLayerMask(f);
        for (var i = 0; i <= count; i++)
        {
            // Moves before the ray is cast, so even the first spike stands a step away from the
            // origin. Only x changes: each ray starts at the height of the origin, whatever ground
            // the last one found.
            origin.x += directionAndDst * spawnIceSpikesOffsetDst * f.Rng.Next(ShortestStep, 1);
            // A miss leaves a gap but ends nothing; the row goes on from there. The delay follows
            // the index and not the number of spikes made, so the one at index 3 waits 0.21
            // seconds beyond spawnDelay.
            if (f.Physics.Raycast(origin, FixedVector2.Down, raycastDst, out var hit, ground))
                SpawnSpike(f, hit.point, teamIndex, spawnDelay + i * SecondsBetweenSpikes, weapon);
        }
    }

    public override void OnLoaded(AssetDatabase assets)
    {
        // SpawnSpike picks an entry at random and has no answer to an empty list, so this is
        // refused at load.
        if (iceSpikeProtoypes.Count == 0)
            throw new InvalidDataException("The icicle needs at least one kind of spike.");
    }

    private void SpawnSpike(Frame f, FixedVector2 position, int teamIndex, FixedPoint delay, EntityHandle weapon)
    {
        var entity = f.Create(iceSpikeProtoypes[f.Rng.Next(0, iceSpikeProtoypes.Count)]);
        if (!f.Has<Transform2D>(entity) || !f.Has<PhysicsCollider>(entity) || !f.Has<IceSpike>(entity))
            return;

        ref var transform = ref f.Get<Transform2D>(entity);
        transform.position = position;
        transform.rotation += f.Rng.Next(-MaxTiltRadians, MaxTiltRadians);
        f.SetLayer(entity, GameUtilsSystem.GetWeaponLayer(f, teamIndex));

        ref var spike = ref f.Get<IceSpike>(entity);
        // Starts the growth: IceSpikeSystem passes over a spike whose timer is not above zero, and
        // counts this 1 down to 0.
        spike.animationTimer = 1;
        spike.spawnDelay = delay;
        f.Set(entity, new DamageSource { parentSource = weapon });
    }
}

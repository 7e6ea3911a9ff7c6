/*
 * Moves each ghost along its heading every tick, steers it and destroys it when its timer runs
 * out. Contacts arrive separately through OnTriggerStay2D, which can end a ghost sooner. The
 * ghost's destroyTimer is both its remaining life and the phase of its wobble.
 */
namespace FloppyFray.Simulation;

/// <summary>Flies the scythe's ghosts towards the nearest enemy and lets them strike.</summary>
public sealed class WeaponMiscSystem : SimulationSystem, ISignalOnTriggerStay2D
{
    /// <summary>Radians a second.</summary>
    private const int WobbleRate = 3;

    /// <summary>A ghost does not turn for a target within this angle of its heading.</summary>
    private static readonly FixedPoint AimTolerance = FixedPoint.FromRaw(20586); // ≈ 18°

    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<ScytheGhost, Transform2D>())
        {
            ref var ghost = ref f.Get<ScytheGhost>(entity);
            Fly(f, ref ghost, ref f.Get<Transform2D>(entity).position);
            if (ghost.destroyTimer <= 0)
                f.Destroy(entity);
            else
                ghost.destroyTimer -= f.DeltaTime;
        }
    }

    public void OnTriggerStay2D(Frame f, TriggerInfo contact)
    {
        if (!f.TryGet(contact.entity, out ScytheGhost ghost)
            || !f.TryGet(contact.other, out PhysicsCollider collider)
            || collider.layer == GameUtilsSystem.GetTeamLayer(f, ghost.ownerTeam.index))
        {
            return;
        }

        // A ghost is spent only when TryDamage reports success; otherwise it flies on and tries
        // again while the contact lasts.
        if (Attributes.TryDamage(f, contact.other, DamageType.Collision, ghost.sourceHero, ghost.damage))
            f.Destroy(contact.entity);
    }

    private static void Fly(Frame f, ref ScytheGhost ghost, ref FixedVector2 position)
    {
        position += ghost.direction * ghost.moveSpeed * f.DeltaTime;

        if (GameUtilsSystem.FindNearestStickmanExceptTeam(f, position, ghost.ownerTeam.index, out _, out var target))
        {
            // In radians, measured from the position just moved to. An error of 30° (about 0.52)
            // turns the ghost at aimSpeed towards the target; one of 10° (about 0.17) leaves its
            // heading alone.
            var error = FixedVector2.SignedAngle(ghost.direction, target - position);
            if (FixedMath.Abs(error) > AimTolerance)
                Turn(f, ref ghost, FixedMath.Sign(error) * ghost.aimSpeed);
        }

        // Applies with or without a target. The sine swings the turn rate between plus and minus
        // randomWave about every 2.1 seconds.
        Turn(f, ref ghost, ghost.randomWave * FixedMath.Sin(WobbleRate * ghost.destroyTimer));
    }

    private static void Turn(Frame f, ref ScytheGhost ghost, FixedPoint radiansPerSecond) =>
        ghost.direction = FixedVector2.Rotate(ghost.direction, radiansPerSecond * f.DeltaTime);
}

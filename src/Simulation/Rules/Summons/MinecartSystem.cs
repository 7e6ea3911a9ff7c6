/*
 * Adding the component builds the wheels, each update turns the rider's input into pushes and
 * jumps, and collisions deal damage by how hard they are. Teardown starts either from the
 * component's removal or from the rider's death or revival, which also destroys the cart. Both
 * ways meet in ClearMinecart, and the flags didInit and didClear let setup and teardown each run
 * only once per cart.
 */
namespace FloppyFray.Simulation;

/// <summary>Builds minecarts, drives them by their rider's stick, and lets them run fighters down.</summary>
public sealed class MinecartSystem : SimulationSystem<Minecart>,
    ISignalOnComponentAdded<Minecart>, ISignalOnComponentRemoved<Minecart>, ISignalOnCollisionEnter2D,
    ISignalOnStickmanDeath, ISignalOnStickmanRevive
{
    /// <summary>A collision as hard as this does a cart's full damage.</summary>
    private const int HardestImpact = 1000;

    /// <summary>The move stick drives a cart when it is further than this to the side.</summary>
    private static readonly FixedPoint DriveThreshold = FixedPoint.FromRaw(6553); // ≈ 0.1

    /// <summary>The move stick makes a cart jump when it is higher than this.</summary>
    private static readonly FixedPoint JumpThreshold = 0.6m;

    public void OnAdded(Frame f, EntityHandle entity, ref Minecart minecart) => InitMinecart(f, entity, ref minecart);

    public void OnRemoved(Frame f, EntityHandle entity, ref Minecart minecart) =>
        ClearMinecart(f, entity, ref minecart);

    public void OnStickmanDeath(Frame f, EntityHandle entity, ref Stickman stickman) =>
        ClearMinecartFromStickman(f, entity);

    public void OnStickmanRevive(Frame f, EntityHandle entity) => ClearMinecartFromStickman(f, entity);

    public void OnCollisionEnter2D(Frame f, CollisionInfo contact)
    {
        if (!f.TryGet(contact.entity, out Minecart minecart))
            return;

        // An impact of 500 gives a factor of 0.5, so a cart with a collisionDamage of 40 deals 20.
        var factor = FixedMath.Clamp01(UtilsSystem.CollisionDamage(f, contact) / HardestImpact);
        var damage = factor * minecart.collisionDamage;
        // The threshold is compared with the factor, not with the damage, so it is a share from 0
        // to 1: at 0.2, impacts of 200 or less do nothing.
        if (factor > minecart.minCollisionDamage)
            Attributes.TryDamage(f, contact.other, DamageType.Collision, contact.entity, damage);
    }

    protected override void Update(Frame f, EntityHandle entity, ref Minecart minecart)
    {
        // Ticked before the rider is looked up, so the jump recharges in an empty cart too.
        minecart.jumpTimer.Tick(f, out _);
        if (!f.TryGet(minecart.attachedStickman, out Stickman rider) || !f.Has<PhysicsBody>(entity))
            return;

        var move = rider.GetActor(f).currentInput.moveInput;
        ref var body = ref f.Get<PhysicsBody>(entity);
        // Only the sign of the stick counts: a tilt of 0.2 pushes as hard as a full one.
        if (FixedMath.Abs(move.x) > DriveThreshold)
            body.AddForce(FixedVector2.Right * FixedMath.Sign(move.x) * minecart.rideSpeed);
        // Raised on each tick with a rider, even when the stick is too near the centre to drive.
        f.Events.MinecartMoveInput(entity, move.x);

        if (move.y <= JumpThreshold || !minecart.jumpTimer.IsReady)
            return;

        minecart.jumpTimer.Reset();
        // The jump follows the stick's direction, not its strength, and scaling by mass gives
        // heavy and light carts the same change of speed.
        body.AddImpulse(move.Normalized * minecart.jumpSpeed * body.mass);
        f.Events.MinecartOnJump(entity);
    }

    private static void InitMinecart(Frame f, EntityHandle entity, ref Minecart minecart)
    {
        if (minecart.didInit)
            return;

        minecart.didInit = true;
        // A new cart has to wait out the cooldown before its first jump.
        minecart.jumpTimer.Init(startReady: false);

        // The span covers the component's own wheel slots, so the handles stored here are the ones
        // that Teleport and ClearMinecart read later. There must be a wheelInfos entry for each
        // slot.
        Span<EntityHandle> wheels = minecart.wheels;
        for (var i = 0; i < wheels.Length; i++)
        {
            var axle = minecart.wheelInfos[i].attachPoint;
            wheels[i] = f.Create(minecart.wheelPrototype);
            if (wheels[i].IsNone)
                continue;

            f.Get<Transform2D>(wheels[i]).position = f.Get<Transform2D>(entity).TransformPoint(axle);
            // The joint is kept on the wheel and names the cart, which is how Unhitch finds it
            // again.
            f.Set(wheels[i], new PhysicsJoints(Joint.Hinge(entity, FixedVector2.Zero, axle)));
        }
    }

    /// <summary>Frees the rider and takes the wheels away.</summary>
    private static void ClearMinecart(Frame f, EntityHandle entity, ref Minecart minecart)
    {
        if (minecart.didClear)
            return;

        // Set before anything is taken apart, so that when ClearMinecartFromStickman destroys the
        // cart afterwards, the removal signal finds nothing left to do.
        minecart.didClear = true;
        if (f.TryGet(minecart.attachedStickman, out Stickman rider))
        {
            // The rider's hero points back at the cart, and would otherwise keep a handle to one
            // that is going away.
            f.Get<Hero>(minecart.attachedStickman).data.miner.currentMinecartRef = EntityHandle.None;
            Unhitch(f, rider.Hips, entity);
        }

        foreach (var wheel in minecart.wheels)
        {
            Unhitch(f, wheel, entity);
            f.Destroy(wheel);
        }
    }

    private static void ClearMinecartFromStickman(Frame f, EntityHandle fighter)
    {
        foreach (var entity in f.Filter<Minecart>())
        {
            ref var minecart = ref f.Get<Minecart>(entity);
            // Carts of other riders, or with none, are left alone.
            if (minecart.attachedStickman != fighter)
                continue;

            ClearMinecart(f, entity, ref minecart);
            f.Destroy(entity);
        }
    }

    /// <summary>Switches off an entity's joints to a cart, which leaves them for the sweep to remove.</summary>
    private static void Unhitch(Frame f, EntityHandle entity, EntityHandle cart)
    {
        if (!f.Has<PhysicsJoints>(entity))
            return;

        foreach (ref var joint in f.Get<PhysicsJoints>(entity).Span)
        {
            // Joints to anything else stay as they are, so the rider's own body holds together.
            if (joint.connectedEntity == cart)
                (joint.enabled, joint.connectedEntity) = (false, EntityHandle.None);
        }
    }
}

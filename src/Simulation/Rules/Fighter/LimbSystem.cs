/*
 * Drives limbs through their physics components. Each update turns spines towards stabilizeDir and
 * rewrites the pose spring from the limb's state and its config, using the joint slots that
 * Skeleton fills. Contacts pass through IsFighterLimb first, and then become damage to the limb or
 * a weapon for its Stickman.
 */
namespace FloppyFray.Simulation;

/// <summary>
/// Keeps spines upright and limbs in their pose, and turns what a limb touches into damage or a weapon.
/// </summary>
public sealed class LimbSystem : SimulationSystem<Limb>,
    ISignalOnComponentAdded<Limb>, ISignalOnCollisionEnter2D, ISignalOnTriggerEnter2D
{
    /// <summary>More than any fighter's health.</summary>
    public static readonly FixedPoint waterDamage = 100_000;

    public void OnAdded(Frame f, EntityHandle entity, ref Limb limb) => limb.stabilizeDir = FixedVector2.Up;

    public void OnCollisionEnter2D(Frame f, CollisionInfo contact)
    {
        if (!IsFighterLimb(f, contact.entity, out var limb) || f.Config.GetLimbConfig(limb.limbType) is not { } config)
            return;

        // Grows with penetration depth; an impact equal to minDamage or below it is ignored.
        var impact = contact.penetration * f.Config.damageMultiplier * config.collisionDamageInModificator;
        if (impact > f.Config.minDamage)
            Attributes.TryDamage(f, contact.entity, DamageType.Collision, contact.other, impact);
    }

    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        if (!IsFighterLimb(f, contact.entity, out var limb))
            return;

        if (f.Has<Water>(contact.other))
            Attributes.TryDamage(f, contact.entity, DamageType.Water, contact.other, waterDamage);

        // The weapon is looked up and created only after Destroy has returned true for the pickup.
        if (f.TryGet(contact.other, out PickableWeapon pickup) && f.Destroy(contact.other)
            && f.Config.GetWeaponAsset(pickup.weaponType) is { } weapon)
        {
            limb.GetStickman(f).AddWeapon(f, weapon.CreateWeapon(f, limb.stickmanEntityRef));
        }
    }

    protected override void Update(Frame f, EntityHandle entity, ref Limb limb)
    {
        if (!f.Has<PhysicsBody>(entity) || !f.Has<PhysicsJoints>(entity))
            return;

        var view = new Stickman.LimbFilter(f, entity);
        if (limb.IsSpine && limb.stabilizeForce > 0)
            view.TurnTowards(limb.stabilizeDir, limb.stabilizeForce);
        // Spine0 is the root and has no parent to be posed against. The count check guards the
        // indexing in Pose.
        if (limb.limbType != LimbType.Spine0 && view.Joints.Count > Limb.PoseSpringSlot)
            Pose(f.Config, limb, ref view.Joints);
    }

    /// <summary>Moves the spring's fixed end to where the limb's tip should be.</summary>
    private static void Pose(GameConfig game, in Limb limb, ref PhysicsJoints joints)
    {
        // A type with the value 3 reads index 2, so the order of limbConfigs must follow the
        // LimbType values.
        var config = game.limbConfigs[(int)limb.limbType - 1];
        // In degrees until here: a startRotation of 30 and a springAngle of 15 turn the tip by 45
        // degrees, converted to radians for Rotate.
        var angle = (config.startRotation + limb.springAngle) * FixedMath.Deg2Rad;
        var tip = FixedVector2.Rotate(config.Tip(game.stickConfig), angle);
        ref var spring = ref joints[Limb.PoseSpringSlot];
        spring.SetSpring(limb.springForce, limb.springDamper);
        spring.connectedAnchor = joints[Limb.HingeSlot].connectedAnchor + tip;
    }

    private static bool IsFighterLimb(Frame f, EntityHandle entity, out Limb limb) =>
        f.TryGet(entity, out limb) && f.Has<Stickman>(limb.stickmanEntityRef);
}

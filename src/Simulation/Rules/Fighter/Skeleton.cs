/*
 * Builds a fighter's limbs in one pass over limbConfigs and records each in the slot of the same
 * index. CreateLimb makes the entity with its proxies and collider; Attach places it against its
 * parent and joins the two. The order of the configs matters: the root comes first, and a parent
 * comes before its children. The fighter's actorRef must be set beforehand, since team layer and
 * spawn point are read through it.
 */
namespace FloppyFray.Simulation;

/// <summary>Gives a new fighter its limbs, each hung on its parent by a free hinge and a pose spring.</summary>
internal static class Skeleton
{
    public static void Build(Frame f, EntityHandle entity, ref Stickman fighter)
    {
        var configs = f.Config.limbConfigs;
        for (var slot = 0; slot < configs.Count; slot++)
        {
            var config = configs[slot];
            var limb = CreateLimb(f, entity, config, fighter.GetTeamLayer(f));
            fighter.limbs[slot] = new LimbInfo { type = config.type, limbRef = limb.Entity };
            if (config.parentType == LimbType.None)
            {
                limb.Transform.position = MapSystem.GetSpawnpoint(f, fighter.GetTeamIndex(f));
                fighter.prevSpinePosition = limb.Transform.position;
                f.Set(limb.Entity, new Teleportable { children = f.AllocateList<EntityHandle>() });
                continue;
            }

            // Hips looks for Spine0 in the slots filled so far, so the config without a parent
            // must have that type.
            var root = fighter.Hips;
            f.Set(limb.Entity, new TeleportableChild { parentEntity = root });
            f.Get<Teleportable>(root).AddChild(f, limb.Entity);
            // Searches only the slots before this one, whose limbs already exist and have been
            // placed.
            for (var earlier = 0; earlier < slot; earlier++)
            {
                if (configs[earlier].type != config.parentType)
                    continue;

                Attach(f, limb, config, new Stickman.LimbFilter(f, fighter.limbs[earlier].limbRef), configs[earlier]);
                break;
            }
        }
    }

    private static Stickman.LimbFilter CreateLimb(Frame f, EntityHandle fighter, LimbConfig config, int layer)
    {
        var stick = f.Config.stickConfig;
        var limb = new Stickman.LimbFilter(f, f.Create(f.Config.limbPrototype));
        // Effects.Add on a limb follows the effects proxy to the fighter, so the limb needs no
        // list of its own.
        f.Set(limb.Entity, new AttributesProxy { target = fighter });
        f.Set(limb.Entity, new EffectsProxy { proxyTargetEntity = fighter });
        // The root keeps this empty component, because LimbSystem skips limbs without one and
        // GetLimb rejects them.
        f.Set(limb.Entity, new PhysicsJoints());
        (limb.Limb.limbType, limb.Limb.stickmanEntityRef) = (config.type, fighter);
        (limb.Body.mass, limb.Body.inertiaScale) = (config.mass, config.inertiaScale);
        limb.Collider.layer = layer;
        limb.Collider.shape = config.type == LimbType.Head
            ? Shape2D.Circle(stick.headRadius, center: new(0, -config.anchor.y))
            : Shape2D.Box(new(stick.limbRadius, config.length / 2), center: config.Tip(stick) / 2);
        return limb;
    }

    private static void Attach(
        Frame f, Stickman.LimbFilter limb, LimbConfig config, Stickman.LimbFilter parent, LimbConfig parentConfig)
    {
        var game = f.Config;
        // With autoAnchor the limb hangs by its own origin from a point along the parent: a parent
        // tip of (0, 2) and an anchorPercent of 0.5 give the socket (0, 1).
        var (anchor, socket) = config.autoAnchor
            ? (FixedVector2.Zero, parentConfig.Tip(game.stickConfig) * config.anchorPercent)
            : (config.anchor, config.connectedAnchor);
        var angle = config.startRotation * FixedMath.Deg2Rad;
        // Rotation is set before position, because TransformDirection depends on it. The
        // subtraction then lays the limb's anchor on the parent's socket.
        limb.Transform.rotation = parent.Transform.rotation + angle;
        limb.Transform.position = parent.Transform.TransformPoint(socket) - limb.Transform.TransformDirection(anchor);

        var tip = config.Tip(game.stickConfig);
        var target = socket + FixedVector2.Rotate(tip, angle);
        var (stiffness, damping) =
            Joint.SpringConstants(config.mass, parentConfig.mass, game.spring, game.springDamper);
        limb.Joints = new PhysicsJoints(
            Joint.Hinge(parent.Entity, anchor, socket),
            Joint.Spring(parent.Entity, tip, target, stiffness, damping, game.distance));

        // Stored on the limb because LimbSystem.Pose writes them to the spring at each update,
        // adding springAngle to startRotation.
        ref var state = ref limb.Limb;
        state.parentEntityRef = parent.Entity;
        (state.springForce, state.springDamper, state.springAngle) = (stiffness, damping, config.restRotation);
    }
}

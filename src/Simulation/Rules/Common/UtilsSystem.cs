/*
 * Makes three passes over the frame's components and keeps no state of its own. Two count down in
 * every tick: one ends by removing a tagged joint, the other by reviving a fighter. The last runs
 * only when the frame number divides by 30, and clears disabled joints whose other end no longer
 * exists.
 */
namespace FloppyFray.Simulation;

/// <summary>Housekeeping: timed joints, revive countdowns and joints that lead nowhere.</summary>
public sealed partial class UtilsSystem : SimulationSystem
{
    /// <summary>Marks the joint that an entity's <see cref="JointDestroyTimer"/> removes.</summary>
    public const int TimedJointTag = 1;

    private const int TicksBetweenJointSweeps = 30;

    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<JointDestroyTimer, PhysicsJoints>())
            CountDownJoint(f, entity);

        foreach (var entity in f.Filter<ReviveStickman, Stickman>())
            CountDownRevive(f, entity);

        if (f.Number % TicksBetweenJointSweeps != 0)
            return;

        foreach (var entity in f.Filter<PhysicsJoints>())
            RemoveDanglingJoints(f, entity);
    }

    private static void CountDownJoint(Frame f, EntityHandle entity)
    {
        ref var timer = ref f.Get<JointDestroyTimer>(entity);
        ref var joints = ref f.Get<PhysicsJoints>(entity);
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            // The tag is tested first, so joints without it don't use up the time.
            if (joints[i].userTag != TimedJointTag || (timer.timeLeft -= f.DeltaTime) > 0)
                continue;

            joints.RemoveAt(i);
            f.Remove<JointDestroyTimer>(entity);
            // The loop can't go on, as the timer it refers to has just been removed.
            return;
        }
    }

    private static void CountDownRevive(Frame f, EntityHandle entity)
    {
        var timeLeft = f.Get<ReviveStickman>(entity).timeLeft -= f.DeltaTime;
        f.Events.OnStickmanReviveUpdate(entity, timeLeft);
        // At exactly zero the fighter waits one more tick, so the last value reported above is
        // below zero.
        if (timeLeft >= 0)
            return;

        f.Remove<ReviveStickman>(entity);
        Stickman.Revive(f, entity);
    }

    private static void RemoveDanglingJoints(Frame f, EntityHandle entity)
    {
        ref var joints = ref f.Get<PhysicsJoints>(entity);
        // Runs backwards, so that a removal doesn't shift the joints still to be checked.
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            if (!joints[i].enabled && !f.Exists(joints[i].connectedEntity))
                joints.RemoveAt(i);
        }
    }
}

using System.Numerics;

namespace FloppyFray.Simulation.Framework;

internal sealed partial class PhysicsWorld
{
    /// <summary>Loads the joints of every live entity that has a transform, in the order of their indices.</summary>
    private void LoadAllJoints(Frame f)
    {
        var table = f.Table;
        var (transformKind, jointsKind) = (ComponentKind<Transform2D>.Id, ComponentKind<PhysicsJoints>.Id);
        for (var number = 0; number < table.PageCount; number++)
        {
            ref var page = ref table.PageAt(number);
            var rows = page.carriers[transformKind] & page.carriers[jointsKind] & ~page.destroyed;
            for (; rows != 0; rows &= rows - 1)
            {
                var row = BitOperations.TrailingZeroCount(rows);
                var entity = new EntityHandle(number * EntityTable.PageSize + row, page.versions[row]);
                LoadJoints(f, entity, table.CellOf(ref page, jointsKind, row));
            }
        }
    }

    private void LoadJoints(Frame f, EntityHandle entity, int jointsCell)
    {
        var joints = f.Heap.At<PhysicsJoints>(jointsCell).Span;
        var owner = -1;
        for (var slot = 0; slot < joints.Length; slot++)
        {
            ref var joint = ref joints[slot];
            var other = joint.connectedEntity;
            var a = joint.enabled && other != entity ? EndOf(f, other) : -1;
            if (a < 0)
            {
                joint.impulses = default;
                continue;
            }

            // The owner's own body comes after the first connected one, as a bare transform gets its body here.
            if (owner < 0)
            {
                owner = EndOf(f, entity);
                cells[owner].joints = jointsCell;
            }

            var bodies = Solver.Bodies.Span;
            if (bodies[a].mass + bodies[owner].mass == 0)
                joint.impulses = default;
            else if (joint.kind == JointKind.Hinge)
                Solver.Hinges.Append().Load(joint, slot, bodies, a, owner);
            else
                Solver.Springs.Append().Load(joint, slot, bodies, a, owner);
        }
    }

    /// <summary>
    /// The body at an end of a joint, or -1 where that end is gone. The world and a bare transform get a body that
    /// nothing moves. A body that names the entity was loaded in this step, which proves that the entity is live.
    /// </summary>
    private int EndOf(Frame f, EntityHandle entity)
    {
        if (!entity.IsNone && bodyOf[entity.Index] is var known
            && known < Solver.Bodies.Count && Solver.Bodies[known].entity == entity)
        {
            return known;
        }

        if (!entity.IsNone && !(f.Exists(entity) && f.Has<Transform2D>(entity)))
            return -1;

        AddBody(entity, entity.IsNone ? default : f.Get<Transform2D>(entity), FixedVector2.Zero, default);
        return Solver.Bodies.Count - 1;
    }

    private ref Joint JointOf(FrameHeap heap, in JointLink link) =>
        ref heap.At<PhysicsJoints>(cells[link.bodyB].joints)[link.slot];
}

using System.Runtime.CompilerServices;
using static FloppyFray.Simulation.Framework.SolverSettings;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Keeps two solid colliders out of each other, with friction. The normal and the arms stay as the step found them,
/// and each point's gap follows from how far the bodies have moved and turned since.
/// </summary>
internal struct ContactConstraint
{
    public readonly int bodyA;
    public readonly int bodyB;

    /// <summary>Where the pair stands among the frame's remembered contacts.</summary>
    public readonly int slot;

    private readonly int count;
    private readonly Vec normal;
    private readonly Real friction;
    private readonly Real restitution;
    private Points points;

    public ContactConstraint(
        in Manifold manifold, in ContactMemory last, int slot, in Proxy first, in Proxy second, Span<SolverBody> bodies)
    {
        (bodyA, bodyB, this.slot) = (first.body, second.body, slot);
        (count, normal) = (manifold.count, manifold.normal);
        friction = (Real)FixedMath.Min(first.material.friction, second.material.friction);
        restitution = (Real)FixedMath.Max(first.material.restitution, second.material.restitution);
        for (var i = 0; i < count; i++)
        {
            ref readonly var point = ref manifold.points[i];
            var memory = point.Feature == last.first.Feature ? last.first
                : point.Feature == last.second.Feature ? last.second : default;
            points[i] = new Point(point, memory, normal, bodies[bodyA], bodies[bodyB]);
        }
    }

    public readonly void WarmStart(ref SolverBody a, ref SolverBody b)
    {
        for (var i = 0; i < count; i++)
        {
            ref readonly var point = ref points[i];
            point.across.Apply(normal, point.normalImpulse, ref a, ref b);
            point.along.Apply(normal.Perpendicular, point.tangentImpulse, ref a, ref b);
        }
    }

    /// <param name="corrects">Whether to push the bodies apart, or only to take out the speed that this left.</param>
    public void Solve(ref SolverBody a, ref SolverBody b, bool corrects)
    {
        var parted = Vec.Dot(b.moved - a.moved, normal);
        for (var i = 0; i < count; i++)
        {
            ref var point = ref points[i];
            ref readonly var row = ref point.across;
            var room = point.startRoom + parted + row.leverB * b.turned - row.leverA * a.turned;
            var impulse = ContactSoftness.Stop(
                ref point.normalImpulse, row.mass, room, row.Speed(normal, a, b), MaxPushOutSpeed, corrects);
            row.Apply(normal, impulse, ref a, ref b);
        }

        SolveFriction(ref a, ref b);
    }

    /// <summary>Gives back a share of the speed with which the bodies met.</summary>
    public readonly void Bounce(ref SolverBody a, ref SolverBody b)
    {
        if (restitution <= Real.Zero)
            return;

        // Two points disturb each other; repeating lets a flat side leave without spinning.
        for (var pass = 0; pass < count * count * count; pass++)
        {
            ref readonly var point = ref points[pass % count];
            var missing = point.approach * restitution - point.across.Speed(normal, a, b);
            if (point.approach > MinBounceSpeed && point.startRoom <= Slop && missing > Real.Zero)
                point.across.Apply(normal, missing * point.across.mass, ref a, ref b);
        }
    }

    public readonly void Remember(ref ContactMemory memory) =>
        (memory.first, memory.second) = (points[0].Memory, count > 1 ? points[1].Memory : default);

    private void SolveFriction(ref SolverBody a, ref SolverBody b)
    {
        var tangent = normal.Perpendicular;
        for (var i = 0; i < count; i++)
        {
            ref var point = ref points[i];
            var before = point.tangentImpulse;
            var wanted = before - point.along.mass * point.along.Speed(tangent, a, b);
            point.tangentImpulse = Real.Clamp(wanted, friction * point.normalImpulse);
            point.along.Apply(tangent, point.tangentImpulse - before, ref a, ref b);
        }
    }

    /// <summary>How the bodies answer to an impulse in one direction at one point.</summary>
    private readonly struct Row
    {
        public readonly Real leverA;
        public readonly Real leverB;
        public readonly Real mass;

        public Row(Vec direction, Vec position, in SolverBody a, in SolverBody b)
        {
            leverA = Vec.Cross(position - a.center, direction);
            leverB = Vec.Cross(position - b.center, direction);
            var turning = a.inverseInertia * leverA * leverA + b.inverseInertia * leverB * leverB;
            mass = (a.inverseMass + b.inverseMass + turning).Inverse;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Real Speed(Vec direction, in SolverBody a, in SolverBody b) =>
            Vec.Dot(b.velocity - a.velocity, direction) + leverB * b.spin - leverA * a.spin;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Apply(Vec direction, Real impulse, ref SolverBody a, ref SolverBody b)
        {
            var push = direction * impulse;
            a.Push(-push, -(leverA * impulse));
            b.Push(push, leverB * impulse);
        }
    }

    private struct Point
    {
        public readonly Row across;
        public readonly Row along;
        public readonly Real startRoom;
        public readonly Real approach;
        public Real normalImpulse;
        public Real tangentImpulse;
        private readonly int feature;

        public Point(in ManifoldPoint point, in PointMemory memory, Vec normal, in SolverBody a, in SolverBody b)
        {
            across = new Row(normal, point.Position, a, b);
            along = new Row(normal.Perpendicular, point.Position, a, b);
            startRoom = point.Separation + Slop;
            approach = -across.Speed(normal, a, b);
            (feature, normalImpulse, tangentImpulse) = (point.Feature, memory.NormalImpulse, memory.TangentImpulse);
        }

        public readonly PointMemory Memory => new(feature, normalImpulse, tangentImpulse);
    }

    [InlineArray(2)]
    private struct Points
    {
        private Point first;
    }
}

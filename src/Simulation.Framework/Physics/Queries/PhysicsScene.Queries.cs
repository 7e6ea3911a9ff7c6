/*
 * Answers ray and circle queries by walking the scene's colliders one by one. Raycast and
 * OverlapCircle each build a small query struct and hand it to Run, which filters by layer, state
 * and body kind, places each remaining shape in the world and passes it to the struct's Test. The
 * struct gathers the result, which the public method reads once Run returns.
 */
namespace FloppyFray.Simulation.Framework;

// Queries read the components themselves, so they see what rules did earlier in the tick and keep no state.
public readonly partial struct PhysicsScene
{
    private interface IQuery
    {
        void Test(EntityHandle entity, in PlacedShape shape);
    }

    /// <summary>Finds the nearest collider along a ray, leaving out any that the ray starts in.</summary>
    public bool Raycast(
        FixedVector2 origin,
        FixedVector2 direction,
        FixedPoint distance,
        out Hit hit,
        int layerMask = PhysicsLayers.AllLayers,
        QueryOptions options = QueryOptions.Solids)
    {
        var ray = new RayQuery((Vec)origin, (Vec)direction.Normalized, (Real)distance);
        // A zero direction points nowhere, so nothing is tested and the result is false with a
        // default hit.
        if (direction != FixedVector2.Zero)
            Run(ref ray, layerMask, options);
        hit = ray.nearest;
        return ray.found;
    }

    /// <summary>Finds the colliders that a circle touches: entities by index, then static ones.</summary>
    /// <param name="buffer">Room for the result, so that one query may run while another's hits are in use.</param>
    public Span<Hit> OverlapCircle(
        FixedVector2 center,
        FixedPoint radius,
        Span<Hit> buffer,
        int layerMask = PhysicsLayers.AllLayers,
        QueryOptions options = QueryOptions.Solids)
    {
        var overlap = new OverlapQuery(new PlacedShape(Shape2D.Circle(radius), new Transform2D(center)), buffer);
        Run(ref overlap, layerMask, options);
        return buffer[..overlap.count];
    }

    /// <summary>
    /// A trigger needs the Triggers option on top of the body-kind option that Run checks.
    /// </summary>
    private static bool Sees(in PhysicsCollider collider, int layerMask, QueryOptions options) =>
        (layerMask & PhysicsLayers.MaskOf(collider.layer)) != 0 && collider.enabled && !collider.shape.IsEmpty
        && (!collider.isTrigger || (options & QueryOptions.Triggers) != 0);

    /// <summary>
    /// The query goes by reference because Test gathers results in its fields; a copy would lose
    /// them. The ref struct allowance lets OverlapQuery hold a span.
    /// </summary>
    private void Run<T>(ref T query, int layerMask, QueryOptions options) where T : IQuery, allows ref struct
    {
        foreach (var entity in f.Filter<Transform2D, PhysicsCollider>())
        {
            ref var collider = ref f.Get<PhysicsCollider>(entity);
            if (!Sees(collider, layerMask, options))
                continue;

            // An entity without a PhysicsBody counts as kinematic here.
            var isDynamic = f.Has<PhysicsBody>(entity) && !f.Get<PhysicsBody>(entity).isKinematic;
            if ((options & (isDynamic ? QueryOptions.Dynamics : QueryOptions.Kinematics)) != 0)
                query.Test(entity, new PlacedShape(collider.shape, f.Get<Transform2D>(entity)));
        }

        foreach (ref var piece in f.Resolve(Globals.statics))
        {
            if ((options & QueryOptions.Statics) != 0 && Sees(piece.collider, layerMask, options))
                query.Test(EntityHandle.None, new PlacedShape(piece.collider.shape, piece.transform));
        }
    }

    private struct RayQuery(Vec origin, Vec direction, Real reach) : IQuery
    {
        public Hit nearest;
        /// <summary>
        /// Needed beside the hit, since a static piece reports EntityHandle.None and a distance of
        /// zero is valid.
        /// </summary>
        public bool found;

        public void Test(EntityHandle entity, in PlacedShape shape)
        {
            // Reach shrinks to each accepted hit, so only colliders at least as near can replace
            // it: with reach 10, hits at 6, 8 and 4 leave 4. On a tie the later one wins, so a
            // static piece beats an entity.
            if (!RayCaster.Cast(shape, origin, direction, out var distance, out var normal) || distance > reach)
                return;

            (found, reach) = (true, distance);
            nearest = new Hit
            {
                entity = entity,
                point = (FixedVector2)(origin + direction * distance),
                normal = (FixedVector2)normal,
                distance = (FixedPoint)distance,
            };
        }
    }

    private ref struct OverlapQuery(PlacedShape circle, Span<Hit> buffer) : IQuery
    {
        public int count;
        private readonly Span<Hit> hits = buffer;

        public void Test(EntityHandle entity, in PlacedShape shape)
        {
            // A full buffer drops further colliders silently, so the result holds the first ones
            // met, not the nearest. The bounds test spares distant shapes the full collision test.
            if (count == hits.Length || !shape.BoundsMeet(circle)
                || !NarrowPhase.Collide(shape, circle, margin: default, wayOut: default, out _))
            {
                return;
            }

            var distance = (FixedPoint)(shape.center - circle.center).Length;
            // The point is the collider's centre, not a place of contact, and the distance runs
            // between centres. The normal stays default.
            hits[count++] = new Hit { entity = entity, point = (FixedVector2)shape.center, distance = distance };
        }
    }
}

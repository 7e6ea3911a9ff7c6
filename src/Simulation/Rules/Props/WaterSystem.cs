/*
 * While a floater touches water, its lift is worked out from how far the surface reaches up its
 * bounds, then shared evenly between points along its bottom edge.
 */
namespace FloppyFray.Simulation;

/// <summary>Buoys floating bodies up, the more the deeper they lie.</summary>
public sealed class WaterSystem : SimulationSystem, ISignalOnTriggerStay2D
{
    public void OnTriggerStay2D(Frame f, TriggerInfo contact)
    {
        if (!f.Has<Water>(contact.entity)
            || !f.TryGet(contact.other, out FloatingBody floater) || !f.TryGet(contact.other, out PhysicsBody body)
            || !GetBounds(f, contact.other, out var hull) || !GetBounds(f, contact.entity, out var water))
        {
            return;
        }

        // A hull from 0 to 2 with the surface at 1.5 gives 0.75.
        var submerged = FixedMath.InverseLerp(hull.Min.y, hull.Max.y, water.Max.y);
        var lift = floater.pushUpForce * f.DeltaTime * body.mass * submerged;
        // With no rays the loop is skipped, so the lift is not divided by zero.
        for (var ray = 0; ray < floater.rayCount; ray++)
        {
            // Three rays land at 0, 0.5 and 1; the Max keeps the divisor above zero for a single
            // ray.
            var across = (FixedPoint)ray / Math.Max(floater.rayCount - 1, 1);
            var point = new FixedVector2(FixedMath.Lerp(hull.Min.x, hull.Max.x, across), hull.Min.y);
            f.Physics.AddForce(contact.other, FixedVector2.Up * (lift / floater.rayCount), point);
        }
    }

    private static bool GetBounds(Frame f, EntityHandle entity, out FixedBounds2 bounds) =>
        Utils.GetColliderBounds(f.Get<PhysicsCollider>(entity), f.Get<Transform2D>(entity), out bounds);
}

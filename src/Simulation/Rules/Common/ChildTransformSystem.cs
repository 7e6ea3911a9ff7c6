namespace FloppyFray.Simulation;

/// <summary>Keeps entities at their place on another, and lets go when that one is gone.</summary>
public sealed class ChildTransformSystem : SimulationSystem
{
    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<Transform2D, ChildTransform>())
        {
            var child = f.Get<ChildTransform>(entity);
            if (!f.TryGet(child.targetEntity, out Transform2D target))
            {
                f.Remove<ChildTransform>(entity);
                continue;
            }

            ref var transform = ref f.Get<Transform2D>(entity);
            transform.position = target.TransformPoint(child.localPosition);
            transform.rotation = target.rotation + child.localRotation;
        }
    }
}

namespace FloppyFray.Simulation;

/// <summary>Brings bodies and projectiles that leave an area back in on its opposite side.</summary>
public sealed class SpaceWrapperSystem : SimulationSystem<SpaceWrapper>
{
    protected override void Update(Frame f, EntityHandle entity, ref SpaceWrapper wrapper)
    {
        var area = new FixedBounds2(wrapper.areaCenter, wrapper.areaSize);
        foreach (var body in f.Filter<PhysicsBody, Transform2D>())
        {
            // Terrain and the barrier's walls are bodies too, and may well lie outside.
            if (!f.Get<PhysicsBody>(body).isKinematic)
                Wrap(ref f.Get<Transform2D>(body).position, area);
        }

        foreach (var projectile in f.Filter<Projectile, Transform2D>())
            Wrap(ref f.Get<Transform2D>(projectile).position, area);
    }

    private static void Wrap(ref FixedVector2 position, FixedBounds2 area)
    {
        if (position.x > area.Max.x)
            position.x = area.Min.x;
        else if (position.x < area.Min.x)
            position.x = area.Max.x;
        else if (position.y > area.Max.y)
            position.y = area.Min.y;
        else if (position.y < area.Min.y)
            position.y = area.Max.y;
    }
}

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Keeps bodies from wedging between obstacles that touch. A body driven into the seam of two floor pieces is nearest
/// to the side of each, so each would push it into the other, and friction would hold it there.
/// </summary>
internal readonly ref struct Seams(ReadOnlySpan<Proxy> proxies, PhysicsLayers layers)
{
    /// <summary>A shallower overlap holds nothing fast; passing over those keeps resting contacts cheap.</summary>
    private static readonly Real MinDepth = Real.Ratio(1, 20);

    /// <summary>A longer way out may be through the obstacle to its far side.</summary>
    private static readonly Real MaxDepth = Real.Ratio(3, 4);

    /// <summary>How far outside a face to look for a neighbour.</summary>
    private static readonly Real Probe = Real.Ratio(1, 100);

    private readonly ReadOnlySpan<Proxy> proxies = proxies;

    /// <summary>If a contact pushes a body into another obstacle, moves it to the nearest face in the open.</summary>
    public void Avoid(in Proxy a, in Proxy b, ref Manifold manifold)
    {
        var isSwapped = b.role == ColliderRole.Obstacle;
        ref readonly var obstacle = ref isSwapped ? ref b : ref a;
        ref readonly var body = ref isSwapped ? ref a : ref b;
        if (-manifold.Separation < MinDepth || obstacle.role != ColliderRole.Obstacle
            || body.role != ColliderRole.Dynamic || body.shape.IsCircle || !IsBuried(manifold, isSwapped, body))
        {
            return;
        }

        var least = MaxDepth;
        for (var face = 0; face < obstacle.shape.count; face++)
        {
            var other = NarrowPhase.AgainstFace(obstacle.shape, face, body.shape, isSwapped);
            if (other.count > 0 && -other.Separation < least && !IsBuried(other, isSwapped, body))
                (manifold, least) = (other, -other.Separation);
        }
    }

    private bool IsBuried(in Manifold manifold, bool isSwapped, in Proxy body)
    {
        var outward = isSwapped ? -manifold.normal : manifold.normal;
        var exit = manifold.Middle + outward * (Probe - manifold.Separation / 2);
        foreach (ref readonly var neighbour in proxies)
        {
            if (neighbour.role == ColliderRole.Obstacle && !neighbour.shape.IsCircle
                && (layers.CollisionMask(body.layer) & PhysicsLayers.MaskOf(neighbour.layer)) != 0
                && neighbour.shape.BoundsMeet(body.shape) && NarrowPhase.Contains(neighbour.shape, exit))
            {
                return true;
            }
        }

        return false;
    }
}

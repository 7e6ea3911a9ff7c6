using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>Where two shapes touch: one or two points that share a normal from the first shape to the second.</summary>
internal struct Manifold
{
    public Vec normal;
    public int count;
    public Points points;

    /// <summary>Of the deepest point; negative where the shapes overlap.</summary>
    public readonly Real Separation => Real.Min(points[0].Separation, points[count - 1].Separation);

    public readonly Vec Middle => (points[0].Position + points[count - 1].Position) / 2;

    /// <param name="surface">The point on the surface that lies <paramref name="separation"/> along the normal.</param>
    public void Add(Vec surface, Real separation, int feature) =>
        points[count++] = new ManifoldPoint(surface - normal * (separation / 2), separation, feature);

    [InlineArray(2)]
    internal struct Points
    {
        private ManifoldPoint first;
    }
}

/// <summary>A point midway between two surfaces. Its feature, never 0, recognises it in the next step.</summary>
internal readonly record struct ManifoldPoint(Vec Position, Real Separation, int Feature);

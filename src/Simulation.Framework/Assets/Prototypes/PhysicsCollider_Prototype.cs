namespace FloppyFray.Simulation.Framework;

/// <summary>
/// The authored form of a <see cref="PhysicsCollider"/>. With no shape given, rules are to give it one.
/// </summary>
public sealed class PhysicsCollider_Prototype : ComponentPrototype<PhysicsCollider>
{
    /// <summary>A circle's radius.</summary>
    public FixedPoint? circle;

    /// <summary>A box's full width and height.</summary>
    public FixedVector2? box;

    /// <summary>The corners of a convex outline.</summary>
    public FixedVector2[]? polygon;

    /// <summary>Where a circle or box sits on its entity.</summary>
    public FixedVector2 center;

    public string layer = "Default";
    public FixedPoint friction = PhysicsMaterial.Default.friction;
    public FixedPoint restitution;
    public FixedPoint wallSlip;
    public bool isTrigger;
    public bool enabled = true;

    /// <summary>The collider as entities get it.</summary>
    public PhysicsCollider Collider { get; private set; }

    public override void OnLoaded(AssetDatabase assets)
    {
        var index = (assets.All<PhysicsLayers>().FirstOrDefault() ?? PhysicsLayers.Default).IndexOf(layer);
        if (index < 0)
            throw new InvalidDataException($"there is no layer named '{layer}'");

        var material = new PhysicsMaterial(friction, restitution) { wallSlip = wallSlip };
        Collider = new(BuildShape(), index, isTrigger) { material = material, enabled = enabled };
    }

    public override void Materialize(Frame f, ref PhysicsCollider result, in PrototypeContext context) =>
        result = Collider;

    private Shape2D BuildShape() => (circle, box, polygon) switch
    {
        (null, null, null) => default,
        ({ } radius, null, null) => Shape2D.Circle(radius, center),
        (null, { } size, null) => Shape2D.Box(size / 2, center),
        (null, null, { } corners) => BuildPolygon(corners),
        _ => throw new InvalidDataException("a collider has one shape; remove an inherited one with '~'"),
    };

    private static Shape2D BuildPolygon(FixedVector2[] corners)
    {
        try
        {
            return Shape2D.Polygon(corners);
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException(error.Message);
        }
    }
}

namespace FloppyFray.Simulation.Framework;

/// <summary>Where an entity is and how it is turned.</summary>
public struct Transform2D(FixedVector2 position, FixedPoint rotation = default) : IComponent
{
    public FixedVector2 position = position;

    /// <summary>Counter-clockwise, in radians. It is not wrapped, so it counts whole turns too.</summary>
    public FixedPoint rotation = rotation;

    public readonly FixedVector2 Right => FixedVector2.FromAngle(rotation);
    public readonly FixedVector2 Up => Right.Perpendicular;

    public readonly FixedVector2 TransformPoint(FixedVector2 local) => position + local.Rotated(Right);
    public readonly FixedVector2 TransformDirection(FixedVector2 local) => local.Rotated(Right);
    public readonly FixedVector2 InverseTransformPoint(FixedVector2 world) => (world - position).Unrotated(Right);

    public void Serialize(FrameSerializer s) => s.Plain(ref this);
}

namespace FloppyFray.Simulation;

/// <summary>How a fighter's body is proportioned and how it moves.</summary>
public sealed class StickConfig : Asset
{
    public FixedPoint limbRadius;
    public FixedPoint headRadius;

    /// <summary>A thigh's angle in degrees over one stride, from 0 to 1.</summary>
    public FixedCurve leg0WalkCurve = FixedCurve.Empty;

    /// <summary>A shin's angle in degrees over one stride.</summary>
    public FixedCurve leg1WalkCurve = FixedCurve.Empty;

    /// <summary>Seconds a stride.</summary>
    [Divisor] public FixedPoint walkAnimationDuration;

    public FixedPoint walkSpring;
    public FixedPoint walkDamping;
    public FixedPoint maxMoveSpeed;
    public FixedPoint spineStabilizeForce = 50;
    public FixedPoint armsStabilizeForce = 10;

    /// <summary>Seconds for which the stick must be held up.</summary>
    [Divisor] public FixedPoint jumpChargeTime = 1;

    public FixedPoint jumpCooldown;

    /// <summary>Acts on each limb for one tick.</summary>
    public FixedPoint jumpForce;
}

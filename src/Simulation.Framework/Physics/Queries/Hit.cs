namespace FloppyFray.Simulation.Framework;

/// <summary>A collider that a query found. An overlap gives the collider's centre as the point and no normal.</summary>
public struct Hit : IFrameData
{
    /// <summary>None for a static collider.</summary>
    public EntityHandle entity;

    public FixedVector2 point;
    public FixedVector2 normal;

    /// <summary>From the query's origin to the point.</summary>
    public FixedPoint distance;

    public void Serialize(FrameSerializer s) => s.Plain(ref this);

    public override readonly int GetHashCode() => unchecked(entity.GetHashCode() * 31 + point.GetHashCode());
}

/// <summary>The kinds of collider that a query sees.</summary>
[Flags]
public enum QueryOptions
{
    Statics = 1,

    /// <summary>Entities with a kinematic body or none.</summary>
    Kinematics = 2,
    Dynamics = 4,

    /// <summary>Includes the triggers among the other kinds.</summary>
    Triggers = 8,
    Solids = Statics | Kinematics | Dynamics,
    All = Solids | Triggers,
}

namespace FloppyFray.Simulation.Framework;

/// <summary>Gives an entity a shape that others hit or, as a trigger, pass through.</summary>
public struct PhysicsCollider(Shape2D shape, int layer = 0, bool isTrigger = false) : IComponent
{
    public Shape2D shape = shape;
    public PhysicsMaterial material = PhysicsMaterial.Default;

    /// <summary>An index into <see cref="PhysicsLayers"/>.</summary>
    public int layer = layer;

    /// <summary>Which contacts are reported with this entity as the first.</summary>
    public ContactReports reports = ContactReports.All;

    public bool isTrigger = isTrigger;
    public bool enabled = true;

    /// <summary>What the last step left, which tells the next one what the rules changed in between.</summary>
    internal ColliderMemory last;

    /// <summary>Marks a move as a teleport, however short: nothing is carried along and every contact is new.</summary>
    public void ResetContacts() => last = default;

    public void Serialize(FrameSerializer s)
    {
        shape.Serialize(s);
        s.Plain(ref material);
        s.Serialize(ref layer);
        s.Enum(ref reports);
        s.Serialize(ref isTrigger);
        s.Serialize(ref enabled);
        s.Plain(ref last);
    }
}

/// <summary>A surface. Where two meet, the lower friction and the higher restitution count.</summary>
public struct PhysicsMaterial(FixedPoint friction, FixedPoint restitution)
{
    public FixedPoint friction = friction;
    public FixedPoint restitution = restitution;

    /// <summary>The share of the friction that is lost where the surface is steeper than 60 degrees.</summary>
    public FixedPoint wallSlip;

    public static PhysicsMaterial Default => new(FixedPoint.Half, 0);

    /// <summary>A face is steeper than 60 degrees where its unit normal rises less than cos 60° = ½.</summary>
    internal readonly Real FrictionAt(Vec normal) =>
        (Real)(Real.Abs(normal.Y) < Real.Ratio(1, 2) ? friction * (1 - wallSlip) : friction);
}

/// <summary>The kinds of report that a collider asks for.</summary>
[Flags]
public enum ContactReports
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    TriggerEnter = 4,
    TriggerStay = 8,

    /// <summary>Extends the other kinds to static colliders, which have no entity.</summary>
    Statics = 16,
    All = CollisionEnter | CollisionStay | TriggerEnter | TriggerStay | Statics,
}

/// <summary>How a collider took part in a step.</summary>
internal enum ColliderRole
{
    Absent,
    Trigger,
    Obstacle,
    Dynamic,
}

/// <summary>A collider as a step left it.</summary>
internal struct ColliderMemory
{
    public Transform2D transform;
    public int layer;
    public ColliderRole role;
}

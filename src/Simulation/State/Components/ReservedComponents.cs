namespace FloppyFray.Simulation;

// No rule reads these kinds. They hold their numbers, on which the frame's format depends.

/// <summary>Marks a body that players may drag.</summary>
[Component(15)]
public partial struct DragBody;

/// <summary>What each seat is dragging.</summary>
[Component(16, Singleton = true)]
public partial struct DragInfo
{
    public InlineArray8<DragPlayer> infos;
}

/// <summary>Marks the base that flags are brought to.</summary>
[Component(25)]
public partial struct FlagHub;

/// <summary>Marks a flag.</summary>
[Component(26)]
public partial struct FlagToCapture;

/// <summary>Marks the one entity that stands for the match.</summary>
[Component(31, Singleton = true)]
public partial struct GameSingleton;

/// <summary>Marks an iceberg.</summary>
[Component(39)]
public partial struct Iceberg;

/// <summary>Marks the fire that a bottle left.</summary>
[Component(51)]
public partial struct MolotovFireArea;

/// <summary>The rounds an actor has won.</summary>
[Component(58)]
public partial struct PlayerData_Duel
{
    public int wins;
}

/// <summary>A bridge of planks between two pylons.</summary>
[Component(63)]
public partial struct RopeBridge
{
    public AssetRef<EntityPrototype> bridgePartPrototype;
    public AssetRef<EntityPrototype> pylonPrototype;
    public FixedPoint bridgePartLength;
    public FixedPoint sagAmount;
    public InlineArray2<RopeBridge_Pylon> pylons;
}

/// <summary>A snowball in flight.</summary>
[Component(65)]
public partial struct Snowball
{
    [Runtime] public int collideMask;
    [Runtime] public int teamIndex;
    [Runtime] public bool isCharged;
    [Runtime] public EntityHandle damageSource;
    [Runtime] public FixedPoint angularVelocity;
    [Runtime] public FixedPoint damage;
    [Runtime] public FixedPoint destroyTimer;
    [Runtime] public FixedVector2 direction;
    [Runtime] public FixedVector2 velocity;
}

/// <summary>A team's kills.</summary>
[Component(74)]
public partial struct TeamData_TeamKill
{
    public int totalKills;
}

/// <summary>Marks a box to experiment on.</summary>
[Component(78)]
public partial struct TestBox;

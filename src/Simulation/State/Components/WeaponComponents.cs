namespace FloppyFray.Simulation;

/// <summary>A weapon in a fighter's hands: its parts and its reload timers.</summary>
[Component(84)]
public partial struct Weapon
{
    [Runtime] public int orientation;
    [Runtime] public FrameList<EntityHandle> parts;
    [Runtime] public FrameDictionary<EntityHandle, FixedPoint> pushbackStickmans;
    [Runtime] public WeaponType weaponType;
    public AssetRef<WeaponAsset> weaponAsset;
    [Runtime] public EntityHandle stickOwner;
    [Runtime] public FixedPoint specialReloadTimer;
    [Runtime] public FixedPoint ultimateReloadTimer;
    [Runtime] public Timer baseReloadTimer;
    public WeaponRuntimeData runtimeData;
}

/// <summary>One rigid piece of a weapon.</summary>
[Component(85)]
public partial struct WeaponPart
{
    [Runtime] public int partIndex;
    [Runtime] public EntityHandle weaponEntity;
}

/// <summary>A weapon lying in the arena for the taking.</summary>
[Component(52)]
public partial struct PickableWeapon
{
    public WeaponType weaponType;
}

/// <summary>Something shot or thrown, and who it came from.</summary>
[Component(61)]
public partial struct Projectile
{
    public AssetRef<ProjectileAsset> projectileAsset;
    [Runtime] public EntityHandle source;
    public ProjectileData data;
}

/// <summary>Something that blows up on impact or when its fuse runs out.</summary>
[Component(22)]
public partial struct Explosive
{
    [Runtime] public int explodeOnCollisionLayerMask;
    [Runtime] public int explosionLayerMask;
    [Runtime] public bool didExplode;
    [Runtime] public EntityHandle damageSource;
    public FixedPoint damage;
    public FixedPoint pushForce;
    public FixedPoint radius;
    public FixedPoint ttl;
}

/// <summary>Marks the block of ice around a frozen fighter.</summary>
[Component(37)]
public partial struct IceGlacier;

/// <summary>A spike of ice growing out of the ground.</summary>
[Component(38)]
public partial struct IceSpike
{
    [Runtime] public FixedPoint animationTimer;
    [Runtime] public FixedPoint spawnDelay;
    [Runtime] public FixedVector2 startColliderCenter;
    [Runtime] public FixedVector2 startColliderExtents;
}

/// <summary>The entity on whose behalf this one does damage, such as the weapon that raised an ice spike.</summary>
[Component(13)]
public partial struct DamageSource
{
    public EntityHandle parentSource;
}

/// <summary>A ghost that hunts the enemies of the scythe's owner.</summary>
[Component(64)]
public partial struct ScytheGhost
{
    [Runtime] public TeamInfo ownerTeam;
    [Runtime] public EntityHandle sourceHero;
    public FixedPoint aimSpeed;
    public FixedPoint damage;
    [Runtime] public FixedPoint destroyTimer;
    public FixedPoint moveSpeed;
    public FixedPoint randomWave;
    [Runtime] public FixedVector2 direction;
}

/// <summary>A pickup.</summary>
[Component(40)]
public partial struct Item
{
    public ItemType type;
    public bool isPickedUp;
    [Runtime] public EntityHandle baseEntity;
    [Runtime] public ItemData data;
}

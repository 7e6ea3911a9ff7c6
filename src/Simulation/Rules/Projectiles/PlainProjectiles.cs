namespace FloppyFray.Simulation;

/// <summary>The gun's bullet.</summary>
public sealed class ProjectileAsset_Bullet : ProjectileTriggerBased;

/// <summary>A thrown icicle.</summary>
public sealed class ProjectileAsset_Icicle : ProjectileTriggerBased;

/// <summary>The ball of an arena's cannon.</summary>
public sealed class ProjectileAsset_Cannonball : ProjectileTriggerBased;

/// <summary>A ball of the pirate's barrage.</summary>
public sealed class ProjectileAsset_PirateCannonball : ProjectileTriggerBased;

namespace FloppyFray.Simulation;

/// <summary>A hero without powers, whose charge is never spent.</summary>
public sealed class HeroAsset_Death : HeroAsset;

/// <summary>A hero without powers, who spends his charge on nothing.</summary>
public sealed class HeroAsset_BackroomsGuy : ReleaseToUseHeroAsset;

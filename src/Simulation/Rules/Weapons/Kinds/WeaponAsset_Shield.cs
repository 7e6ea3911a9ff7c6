namespace FloppyFray.Simulation;

/// <summary>A broad weapon that blocks and bashes, with no attack to release.</summary>
public sealed class WeaponAsset_Shield : WeaponAsset;

namespace FloppyFray.Simulation;

/// <summary>The debris that a kind of breakable leaves.</summary>
public sealed class BreakableAsset : Asset, GameConfig.ITypedAssetDBItem<BreakableType>
{
    public BreakableType type;
    public List<GibInfo> gibChances = [];

    /// <summary>Seconds for which a piece lies around.</summary>
    public FixedPoint gibLifetime;

    public BreakableType GetAssetType() => type;
}

/// <summary>How likely a piece of debris is.</summary>
public sealed class GibInfo : IWeightedSimRandomItem
{
    public AssetRef<EntityPrototype> prototype;
    public bool enabled = true;
    public FixedPoint chance = 1;

    public FixedPoint getRandomChance => enabled ? chance : 0;
}

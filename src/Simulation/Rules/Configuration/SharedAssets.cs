namespace FloppyFray.Simulation;

/// <summary>Curves that several rules share.</summary>
public sealed class UtilsAsset : Asset
{
    /// <summary>From 0 to 1, with a bounce on arriving: how spikes come out.</summary>
    public FixedCurve curve_outBounce = FixedCurve.Empty;

    /// <summary>The share of an explosion's force and damage, from its centre (0) to its rim (1).</summary>
    public FixedCurve explosionForceCurve = FixedCurve.Empty;
}

/// <summary>The walls that keep everything inside an arena.</summary>
public sealed class MapUtilsAsset : Asset
{
    public FixedPoint barrierWallThickness = 5;
    public AssetRef<EntityPrototype> mapBarrierPrototype;
}

/// <summary>Settings that hold for all weapons.</summary>
public sealed class GlobalWeaponConfig : Asset
{
    /// <summary>A weapon must enter deeper than this to hurt, which tells a blow from a touch.</summary>
    public FixedPoint minCollisionPenetration;

    public AssetRef<IceSpikeAsset> iceSpikeAssetRef;

    public IceSpikeAsset iceSpikeAsset { get; private set; } = new();

    public override void OnLoaded(AssetDatabase assets) =>
        iceSpikeAsset = assets.Find(iceSpikeAssetRef) ?? iceSpikeAsset;
}

/// <summary>How fast ice spikes grow and how long they stand, in seconds.</summary>
public sealed class IceSpikeAsset : Asset
{
    [Divisor] public FixedPoint animationDuration = 1;
    public FixedVector2 destroyTimeMinMax;
}

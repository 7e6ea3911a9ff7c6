namespace FloppyFray.Simulation;

/// <summary>The root of a match's settings, through which rules find the definition of each kind of thing.</summary>
public sealed partial class GameConfig : Asset
{
    public AssetRef<UtilsAsset> utilsAssetRef;
    public AssetRef<MapUtilsAsset> mapUtilsAssetRef;

    public StickConfig stickConfig = new();

    /// <summary>One for each limb type, in the order of <see cref="LimbType"/>.</summary>
    public List<LimbConfig> limbConfigs = [];

    public AssetRef<EntityPrototype> limbPrototype;
    public AssetRef<EntityPrototype> stickmanPrototype;

    /// <summary>The actor: the entity that stands for a player or a bot.</summary>
    public AssetRef<EntityPrototype> heroPrototype;

    public AssetRef<HfsmRoot> hfsmRoot;

    /// <summary>The frequency of the limbs' pose springs, in hertz.</summary>
    public FixedPoint spring;

    /// <summary>The damping ratio of the pose springs.</summary>
    public FixedPoint springDamper;

    /// <summary>The rest length of the pose springs.</summary>
    public FixedPoint distance;

    public FixedPoint moveForce;

    /// <summary>The damage of an impact for each unit of penetration.</summary>
    public FixedPoint damageMultiplier;

    /// <summary>Impacts up to this do no harm.</summary>
    public FixedPoint minDamage;

    public FixedPoint headshotMultiplier = 1.5m;

    /// <summary>Seconds for which the last attacker still gets the kill.</summary>
    public FixedPoint timeToRemoveStickmanDamageMarker = 5;

    public TypedAssetDB<MapEventType, MapEventAsset> mapEventAssetDB = new();
    public TypedAssetDB<HeroType, HeroAsset> heroAssetDB = new();
    public TypedAssetDB<ItemType, ItemAsset> itemAssetDB = new();
    public TypedAssetDB<BreakableType, BreakableAsset> breakableAssetDB = new();

    public AssetRef<GlobalWeaponConfig> globalWeaponConfig;
    public List<AssetRef<WeaponAsset>> weaponAssets = [];
    public List<AssetRef<ProjectileAsset>> projectileAssets = [];
    public List<AssetRef<EffectAsset>> effectAssets = [];

    public BotConfig botConfig = new();

    private Dictionary<LimbType, LimbConfig> limbConfigDict = [];
    private Dictionary<WeaponType, WeaponAsset> weaponAssetDict = [];
    private Dictionary<ProjectileType, ProjectileAsset> projectileAssetsDict = [];
    private Dictionary<EffectType, EffectAsset> effectAssetsDict = [];

    public UtilsAsset Utils { get; private set; } = new();

    public MapUtilsAsset MapUtils { get; private set; } = new();

    public GlobalWeaponConfig Weapons { get; private set; } = new();

    public override void OnLoaded(AssetDatabase assets)
    {
        SimulationLog.Info("MapUtilsAsset B");
        Utils = assets.Find(utilsAssetRef) ?? Utils;
        MapUtils = assets.Find(mapUtilsAssetRef) ?? MapUtils;
        Weapons = assets.Find(globalWeaponConfig) ?? Weapons;

        mapEventAssetDB.Init(assets);
        heroAssetDB.Init(assets);
        itemAssetDB.Init(assets);
        breakableAssetDB.Init(assets);

        limbConfigDict = Index(limbConfigs, limb => limb.type);
        weaponAssetDict = Index(weaponAssets.Select(assets.Find), weapon => weapon.weaponType);
        projectileAssetsDict = Index(projectileAssets.Select(assets.Find), projectile => projectile.type);
        effectAssetsDict = Index(effectAssets.Select(assets.Find), effect => effect.effectType);
    }

    public LimbConfig? GetLimbConfig(LimbType type) => limbConfigDict.GetValueOrDefault(type);

    /// <summary>Null without complaint: a fighter may go unarmed.</summary>
    public WeaponAsset? GetWeaponAsset(WeaponType type) => weaponAssetDict.GetValueOrDefault(type);

    public ProjectileAsset? GetProjectileAsset(ProjectileType type)
    {
        if (!projectileAssetsDict.TryGetValue(type, out var asset))
            SimulationLog.Error($"Projectile asset not found: {type}");
        return asset;
    }

    public EffectAsset? GetEffectAsset(EffectType type)
    {
        if (!effectAssetsDict.TryGetValue(type, out var asset))
            SimulationLog.Error($"Effect asset not found: {type}");
        return asset;
    }

    /// <summary>Of two items with one key, the later wins.</summary>
    private static Dictionary<TKey, T> Index<TKey, T>(IEnumerable<T?> items, Func<T, TKey> keyOf) where TKey : notnull
    {
        var index = new Dictionary<TKey, T>();
        foreach (var item in items.OfType<T>())
            index[keyOf(item)] = item;
        return index;
    }
}

namespace FloppyFray.Simulation;

public sealed partial class GameConfig
{
    /// <summary>An asset that knows the key under which it is filed.</summary>
    public interface ITypedAssetDBItem<out TKey>
    {
        TKey GetAssetType();
    }

    /// <summary>The definitions of one family, such as the heroes, by their enumeration value.</summary>
    public sealed class TypedAssetDB<TKey, TAsset>
        where TKey : struct, Enum
        where TAsset : Asset, ITypedAssetDBItem<TKey>
    {
        public List<AssetRef<TAsset>> assetRefs = [];

        private Dictionary<TKey, TAsset> dict = [];

        public void Init(AssetDatabase assets) =>
            dict = Index(assetRefs.Select(assets.Find), asset => asset.GetAssetType());

        public bool Contains(TKey key) => dict.ContainsKey(key);

        public TAsset? GetAsset(TKey key)
        {
            if (!dict.TryGetValue(key, out var asset))
                SimulationLog.Error($"Can't find '{typeof(TAsset).FullName}' asset by '{key}' key!");
            return asset;
        }
    }
}

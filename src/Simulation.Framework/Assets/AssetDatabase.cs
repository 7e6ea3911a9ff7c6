namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Every asset of the game, by id. Once filled it is only read, so any number of matches may share it.
/// </summary>
public sealed class AssetDatabase
{
    private readonly Dictionary<AssetId, Asset> byId = [];
    private readonly List<Asset> inOrder = [];

    public T Add<T>(string name, T asset) where T : Asset
    {
        asset.Name = name;
        asset.Id = AssetId.Of(name);
        if (!byId.TryAdd(asset.Id, asset))
            throw new ArgumentException($"There is already an asset named '{name}'.", nameof(name));

        inOrder.Add(asset);
        return asset;
    }

    /// <summary>The asset with this id, or null if there is none or it is of another kind.</summary>
    public T? Find<T>(AssetId id) where T : Asset => byId.GetValueOrDefault(id) as T;

    public T? Find<T>(AssetRef<T> reference) where T : Asset => Find<T>(reference.Id);

    public T? Find<T>(string name) where T : Asset => Find<T>(AssetId.Of(name));

    /// <summary>The asset of this name, for callers that cannot go on without it.</summary>
    public T Get<T>(string name) where T : Asset =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named '{name}'.");

    public IEnumerable<T> All<T>() where T : Asset => inOrder.OfType<T>();
}

/*
 * Builds the asset database in three passes that BindAll runs in order: declare the named assets,
 * fill them, then call OnLoaded on each. Declare creates an empty asset and queues it with its
 * node in pending, and the fill pass walks that queue while it grows. Values are filled by the
 * base class, whose nested calls come back through the Bind override here, where assets,
 * references and map entities are resolved. That resolution reads the queue entry at current, so
 * it works only during the fill pass.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Turns definitions into assets, resolving the references between them and between a map's entities.
/// </summary>
internal sealed class AssetBinder : ContentBinder
{
    private const string PrototypeSuffix = "_Prototype";

    private readonly Definitions definitions;
    private readonly Dictionary<string, Type> assetKinds;
    private readonly Dictionary<string, Type> componentKinds;
    private readonly AssetDatabase assets = new();
    /// <summary>
    /// Placement and Layout are set only for the entities of a map. Entries are only appended, so
    /// current stays a valid index while the list grows.
    /// </summary>
    private readonly List<(Asset Asset, ContentNode Node, Placement? Placement, MapLayout? Layout)> pending = [];
    private int current;
    private int inlineCount;

    public AssetBinder(Definitions definitions, IEnumerable<Type> types)
    {
        this.definitions = definitions;
        // Content names a class by its simple name, so two visible classes of one name in
        // different namespaces make ToDictionary throw.
        var concrete = types.Where(type => type is { IsAbstract: false, IsVisible: true }).ToList();
        assetKinds = concrete.Where(type => type.IsSubclassOf(typeof(Asset))).ToDictionary(type => type.Name);
        componentKinds = concrete.Where(type => type.IsSubclassOf(typeof(ComponentPrototype)))
            .ToDictionary(type => type.Name.Replace(PrototypeSuffix, ""));
    }

    /// <summary>Every named asset exists before any is filled, so definitions may come in any order.</summary>
    public AssetDatabase BindAll()
    {
        foreach (var (name, node) in definitions.Concrete)
            Declare(name, node, typeof(EntityPrototype));

        // Filling an asset declares the assets written inside it, so the list grows on the way.
        for (current = 0; current < pending.Count; current++)
        {
            inlineCount = 0;
            FillAsset(pending[current].Asset, pending[current].Node);
        }

        // Waits until the queue is exhausted, so a hook may follow references to assets that are
        // by then filled, inline ones included.
        foreach (var (asset, node, _, _) in pending)
        {
            try
            {
                asset.OnLoaded(assets);
            }
            catch (InvalidDataException error)
            {
                throw node.Error(error.Message);
            }
        }

        return assets;
    }

    public override object? Bind(Type type, ContentNode node)
    {
        // Must come first: an empty AssetRef becomes the default reference, whose id is 0, while
        // an empty asset field is refused.
        if (node.IsNull)
            return base.Bind(type, node);
        if (type.IsAssignableTo(typeof(Asset)))
            return BindAsset(type, node);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AssetRef<>))
            return Activator.CreateInstance(type, BindAsset(type.GenericTypeArguments[0], node).Id);
        if (type == typeof(MapEntityNumber))
            return BindEntity(node);
        // Keys without a value do not count, so one member may be set while others are blanked
        // with ~.
        if (type.IsSubclassOf(typeof(UnionPrototype)) && node.RequireEntries().Count(entry => !entry.Value.IsNull) > 1)
            throw node.Error("a union holds one member at a time");

        return base.Bind(type, node);
    }

    private Asset Declare(string name, ContentNode node, Type untagged, Placement? place = null, MapLayout? map = null)
    {
        // A tag wins over the expected kind and is not compared with it here; callers check the
        // result. An abstract expected kind needs a tag, since it cannot be created.
        var kind = node.Tag is null ? untagged : assetKinds.GetValueOrDefault(node.Tag);
        if (kind is null || kind.IsAbstract)
            throw node.Error(kind is null ? $"'{node.Tag}' is no kind of asset" : $"say which {kind.Name} with a !Tag");

        var asset = assets.Add(name, (Asset)Activator.CreateInstance(kind)!);
        pending.Add((asset, node, place, map));
        return asset;
    }

    /// <summary>A reference is either a name or a whole definition, written in place.</summary>
    private Asset BindAsset(Type kind, ContentNode node)
    {
        // A name may find an asset that is still unfilled, which lets definitions refer to each
        // other in a circle. An inline definition is named after its owner: the second one inside
        // Foo is Foo#2, and the first one inside that is Foo#2#1, as inlineCount restarts with
        // each asset.
        var asset = node.Text is { } name
            ? assets.Find<Asset>(name) ?? throw node.Error($"there is no asset named '{name}'")
            : Declare($"{pending[current].Asset.Name}#{++inlineCount}", definitions.Expand(node), kind);
        return kind.IsInstanceOfType(asset)
            ? asset
            : throw node.Error($"'{asset.Name}' is of the kind {asset.GetType().Name}, not {kind.Name}");
    }

    /// <summary>
    /// The number 1 for 'self' fits Create, which hands the prototype a list of just the new
    /// entity. An asset written inline inside a map entity has no layout either, so it too knows
    /// only 'self'.
    /// </summary>
    private MapEntityNumber BindEntity(ContentNode node) => pending[current] switch
    {
        { Layout: { } layout, Placement: { } placement } => layout.NumberOf(node, placement),
        _ when node.Text == "self" => new MapEntityNumber(1),
        _ => throw node.Error("outside a map, an entity can refer only to 'self'"),
    };

    private void FillAsset(Asset asset, ContentNode node)
    {
        switch (asset)
        {
            case EntityPrototype prototype:
                FillPrototype(prototype, node);
                break;
            case Map map:
                FillMap(map, node);
                break;
            default:
                Fill(asset, node);
                break;
        }
    }

    private void FillMap(Map map, ContentNode node)
    {
        // Fill would look for a field of that name and bind it like any other, so the entities are
        // taken out and laid out separately.
        Fill(map, node.Without("entities"));
        var layout = new MapLayout(definitions, node["entities"]?.RequireItems() ?? []);
        foreach (var place in layout.Placements)
        {
            // Entities are added in layout order because NumberOf counts from 1 in that order:
            // number 2 must be Entities[1].
            var entity = Declare($"{map.Name}/{place.Name}", place.Node, typeof(EntityPrototype), place, layout);
            map.Entities.Add(entity as EntityPrototype ?? throw place.Node.Error("a map holds only entities"));
        }
    }

    private void FillPrototype(EntityPrototype prototype, ContentNode node)
    {
        // A capital first letter marks a component; the other keys are fields of the prototype
        // itself.
        var components = node.RequireEntries().Where(entry => char.IsUpper(entry.Key.FirstOrDefault())).ToList();
        Fill(prototype, node.Without([.. components.Select(entry => entry.Key)]));
        // Replaces the pose that Fill has just read, which is relative to the parent: a child at
        // [1, 0] under an unrotated parent at [2, 0] ends up at [3, 0].
        if (pending[current].Placement is { } place)
            (prototype.at, prototype.angle) = (place.At, place.Degrees);

        // An heir drops an inherited component by writing its name with ~, since that empty value
        // replaces the inherited one.
        foreach (var (name, fields) in components.Where(entry => !entry.Value.IsNull))
        {
            var kind = componentKinds.GetValueOrDefault(name) ?? throw fields.Error($"'{name}' is no component");
            prototype.Components.Add((ComponentPrototype)Bind(kind, fields)!);
        }
    }
}

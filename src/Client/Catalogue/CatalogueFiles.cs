/*
 * Turns the YAML files of the catalogue folder into typed objects. Load uses one shared loader,
 * whose converters build game types from the plain numbers, names and maps in the files. Groups
 * refer to modes by type, so the modes must be loaded first and handed to LoadGroups.
 */
namespace FloppyFray.Client;

/// <summary>Reads the catalogue's files, which give sprites, sounds and assets by name and prices in money.</summary>
internal sealed class CatalogueFiles
{
    /// <summary>
    /// Found by reflection, so a new concrete hero class in that assembly needs no entry here.
    /// </summary>
    private static readonly Type[] heroKinds =
        [.. typeof(HeroSO).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(HeroSO)) && !type.IsAbstract)];

    /// <summary>
    /// Each converter's parameter is the form in the file and its result the type wanted. An
    /// unknown sprite stops loading, while an asset name only becomes an ID to be looked up later.
    /// </summary>
    private readonly YamlLoader yaml = new YamlLoader(heroKinds)
        .With((int money) => Currency.Money(money))
        .With((int[] ends) => IntPair.From(ends))
        .With((string name) => SoundLibrary.Get(name))
        .With((string name) => Sprite.Find(name) ?? throw new FormatException($"there is no sprite '{name}'"))
        .With((string name) => new AssetRef<WeaponAsset>(AssetId.Of(name)))
        .With((string name) => new AssetRef<HeroAsset>(AssetId.Of(name)))
        .With((string name) => new AssetRef<GameModeAsset>(AssetId.Of(name)))
        .With((Dictionary<string, Color> colors) => Named(colors))
        .With((Dictionary<string, Sprite> sprites) => Named(sprites));

    public T Load<T>(string name) => yaml.Load<T>(PathOf(name));

    /// <summary>The groups, which name their modes by type.</summary>
    public List<SO_GameModeGroup> LoadGroups(List<SO_GameModeInfo> modes) =>
        new YamlLoader()
            .With((GameModeType type) =>
                modes.Find(mode => mode.gameModeType == type) ?? throw new FormatException($"there is no mode {type}"))
            .Load<List<SO_GameModeGroup>>(PathOf("GameModeGroups"));

    /// <summary>
    /// "GameModeGroups" becomes "catalogue/GameModeGroups.yaml".
    /// </summary>
    private static string PathOf(string name) => ContentFolder.PathOf($"catalogue/{name}.yaml");

    private static List<NamedValue<T>> Named<T>(Dictionary<string, T> values) =>
        [.. values.Select(entry => new NamedValue<T>(entry.Key, entry.Value))];
}

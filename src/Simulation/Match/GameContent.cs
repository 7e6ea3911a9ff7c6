namespace FloppyFray.Simulation;

/// <summary>The simulation's share of the content folder, loaded, and the matches that can be made of it.</summary>
public sealed class GameContent(AssetDatabase assets)
{
    private static readonly string[] Folders =
        ["simulation", "modes", "weapons", "heroes", "projectiles", "items", "effects", "events", "props", "arenas"];

    private static readonly Lazy<GameContent> shipped = new(() => new GameContent(Loader().Load()));

    /// <summary>The content beside the executable, loaded on first use and shared from then on.</summary>
    public static GameContent Shipped => shipped.Value;

    public AssetDatabase Assets => assets;

    public IEnumerable<Map> Arenas => assets.All<Map>();

    /// <summary>A loader that has read a content folder, by default the shipped one; more may be added to it.</summary>
    public static AssetLoader Loader(string? root = null)
    {
        root ??= Path.Combine(AppContext.BaseDirectory, "content");
        return new AssetLoader(typeof(GameContent).Assembly).AddFolders(root, Folders);
    }

    /// <summary>The mode that an arena is played in, which tells its teams and seats.</summary>
    public GameModeAsset ModeOf(Map arena) =>
        arena.Entities.SelectMany(entity => entity.Components).OfType<GameMode_Prototype>()
            .Select(mode => assets.Find(mode.gameModeAsset)).FirstOrDefault()
        ?? throw new InvalidOperationException($"{arena.Name} has no game mode.");

    public GameModeAsset ModeOf(string arena) => ModeOf(assets.Get<Map>(arena));

    /// <summary>The settings for a match that waits for some players and gives the other seats to bots.</summary>
    public RuntimeConfig CreateConfig(string arena, int seed, int playersCount = 1) => new()
    {
        Seed = seed,
        Map = assets.Get<Map>(arena),
        SimulationConfig = assets.All<PhysicsLayers>().Single(),
        gameConfig = assets.Get<GameConfig>(nameof(GameConfig)),
        playersCount = playersCount,
        AIConfig = assets.Get<AIConfig>(nameof(AIConfig)),
        mapType = arena,
    };
}

/*
 * Records events in a local journal and reads the remote configuration from a local file. Init
 * publishes the instance and schedules Open a frame later; Open tests the journal, sets the state
 * to Ready or Error, and when ready logs the menu screen and fetches the configuration. From then
 * on Report writes events until a file failure sets the state to Error.
 */
using System.Text.Json;

namespace FloppyFray.Client;

/// <summary>Whether analytics can take events.</summary>
public enum FirebasePluginState
{
    None,
    Error,
    Ready,
}

/// <summary>Settings that can change without a new build.</summary>
public sealed class GameRemoteConfig
{
    public bool adsEnabled = true;
}

/// <summary>
/// Analytics and remote configuration. Both are files in the data folder: nothing leaves the machine.
/// </summary>
public sealed partial class MFirebase : Component
{
    public const string JournalFile = "analytics.jsonl";
    public const string RemoteConfigFile = "remote-config.json";

    private const string GameConfigKey = "gameConfig";

    private static readonly HostLocal<MFirebase?> instance = new();

    /// <summary>
    /// GameRemoteConfig keeps its settings in fields, which the serializer skips by default.
    /// Without IncludeFields, adsEnabled would stay true whatever the file says.
    /// </summary>
    private static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true };

    /// <summary>
    /// Set by Init. Report does not touch it before the state is Ready, which comes later.
    /// </summary>
    private AnalyticsJournal journal = null!;

    public static MFirebase inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public FirebasePluginState pluginState { get; private set; }

    public bool isReady => pluginState == FirebasePluginState.Ready;

    public void Init()
    {
        inst = this;
        Log.Info("Firebase init...");
        journal = new AnalyticsJournal(Path.Combine(EngineHost.Current.DataFolder, JournalFile));
        this.WaitFrames(Open, 1);
    }

    public void FetchRemoteConfig()
    {
        Log.Info("Fetching remote config...");
        try
        {
            // With no file or no gameConfig key, the defaults are serialized and take the same
            // path as a value that was read.
            OnRemoteConfigFetch(ReadGameConfig() ?? JsonSerializer.Serialize(new GameRemoteConfig(), jsonOptions));
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure())
        {
            // The failure comes before Game is handed anything, so the configuration in use stays
            // as it was.
            Log.Error($"Error parsing remote gameConfig!\n{failure.Message}");
        }
    }

    private static void OnRemoteConfigFetch(string gameConfig)
    {
        Log.Info("Remoted config is fetched!");
        // The JSON text null parses without an error but gives no object; throwing here lets the
        // caller's catch handle it like malformed text.
        var fetched = JsonSerializer.Deserialize<GameRemoteConfig>(gameConfig, jsonOptions)
            ?? throw new JsonException("The value is null.");
        Log.Info($"Remote Config Fields:\n{fetched.DumpPropsFields()}");
        Game.OnRemoteConfigFetched(fetched);
    }

    // The value may be the object itself or a string that holds it.
    private static string? ReadGameConfig()
    {
        var path = Path.Combine(EngineHost.Current.DataFolder, RemoteConfigFile);
        if (!File.Exists(path))
            return null;

        var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path));
        // ToString gives the raw JSON of an object but the unquoted content of a string, so both
        // forms come out as the same text to parse.
        return values is not null && values.TryGetValue(GameConfigKey, out var value) ? value.ToString() : null;
    }

    private void Open()
    {
        try
        {
            journal.Open();
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            pluginState = FirebasePluginState.Error;
            Log.Error($"Firebase failed to init: {failure.Message}");
            return;
        }

        pluginState = FirebasePluginState.Ready;
        Log.Info("Firebase is ready!");
        // Has to follow the change to Ready, or Report would drop this event.
        LogScreen(GameScreen.Menu);
        FetchRemoteConfig();
    }

    private void Report(string name, params (string Name, object Value)[] parameters)
    {
        // Events that come too early or after a failure are dropped, not queued.
        if (!isReady)
            return;

        try
        {
            journal.Append(name, parameters);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            pluginState = FirebasePluginState.Error;
            Log.Error($"Analytics stops for this run: {failure.Message}");
        }
    }
}

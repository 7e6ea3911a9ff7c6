/*
 * Loads its store addresses and prompt limits from YAML, then watches the count of games played
 * and raises a flag when a rating prompt is due. Init needs Game.data to be loaded, because it
 * subscribes to the saved counter at once. RateGameScreen writes the other saved values that the
 * decision rests on.
 */
namespace FloppyFray.Client;

/// <summary>Knows the game's store page, and when it is time to ask the player for a rating there.</summary>
public sealed class SocialsManager
{
    private static readonly HostLocal<bool> callRateGameScreenIsDirtySlot = new();
    private static readonly HostLocal<SocialsManager?> instance = new();

    public string androidStoreURL = "";
    public string appleStoreURL = "";
    public int showRateGameScreenEveryNGames = 6;
    public int maxRateGameScreenShowTimes = 3;

    public static SocialsManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    /// <summary>The prompt is due, and waits for the menu after a win.</summary>
    public static bool callRateGameScreenIsDirty
    {
        get => callRateGameScreenIsDirtySlot.Value;
        set => callRateGameScreenIsDirtySlot.Value = value;
    }

    public bool HasStorePage => GetStoreURL() != "";

    public static SocialsManager FromContent() =>
        new YamlLoader().Load<SocialsManager>(ContentFolder.PathOf("config/Socials.yaml"));

    public void Init()
    {
        inst = this;
        EngineHost.AtShutdown(() => callRateGameScreenIsDirty = false);
        // The flag is computed afresh at each change, so it can fall as well as rise, and the call
        // on subscribing sets it from the saved count.
        Game.data.totalGamesPlayed.Subscribe(
            (_, gamesPlayed) => callRateGameScreenIsDirty = IsPromptDue(gamesPlayed), callOnSubscribe: true);
    }

    public string GetStoreURL() => OperatingSystem.IsIOS() ? appleStoreURL : androidStoreURL;

    public void OpenStoreURL() => EngineHost.Current.OpenUrl(GetStoreURL());

    /// <summary>
    /// The comparison is strict: with an interval of 6 and the last prompt at 10 games, 16 is still
    /// too early and 17 is due.
    /// </summary>
    private bool IsPromptDue(int gamesPlayed) =>
        !Game.data.didAcceptRateGame
        && gamesPlayed > 0
        && Game.data.rateGameScreenShowCount < maxRateGameScreenShowTimes
        && Game.data.gamesPlayedWhenLastRateScreenShown + showRateGameScreenEveryNGames < gamesPlayed;
}

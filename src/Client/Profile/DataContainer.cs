using System.Text.Json.Serialization;

namespace FloppyFray.Client;

/// <summary>
/// All that is kept about the player between runs. The fields' names and order are the file's format.
/// </summary>
public sealed class DataContainer
{
    [JsonIgnore]
    public readonly DateTime firstTimeOpenUTC = Time.UtcNow;

    public UserSettings settings = new();
    public string username = GenerateDefaultUsername();

    /// <summary>0 until the first login.</summary>
    public int accountID;

    public int profileIcon;
    public WeaponType selectedWeapon = WeaponType.Sword_0;
    public HeroType selectedHero = HeroType.Default;
    public GameInputLayout inputLayout = GameInputLayout.TwoJoysticks;

    /// <summary>The balances as stored; between a load and a save, <see cref="currencies"/> is the truth.</summary>
    public List<Currency> currenciesList = [Currency.Money(0), new(CurrencyType.Gem, 0)];

    [JsonIgnore]
    public readonly OrderedDictionary<CurrencyType, Currency> currencies = [];

    public List<EmoteType> equipedEmotes = [EmoteType.Angry_0, EmoteType.Happy_0, EmoteType.Sad_0];
    public List<WeaponData> weapons = [];
    public List<HeroData> heroes = [];
    public List<MissionSlot> missionSlots = [];
    public int completedMissionsCount;
    public string lastSelectedCustomMapType = "";
    public GameModeType lastSelectedCustomGameModeType = GameModeType.Duel;
    public GameModeType selectedGameMode = GameModeType.Duel;

    /// <summary>As shares of the screen's width and height.</summary>
    public Vector2 devModeButtonPositionPercent = new(0.1f, 0.5f);

    public ReactiveProperty<int> clicks = new(0);
    public int totalKills;
    public int totalMoneyEarned;
    public ReactiveProperty<int> totalGamesPlayed = new(0);
    public NotificaitonsData notificationsData = new();
    public int rateGameScreenShowCount;
    public int gamesPlayedWhenLastRateScreenShown;
    public bool didAcceptRateGame;
    public bool latestGameIsWin;
    public bool didTutorial;
    public List<PaidReward> paidRewards = [];

    public static string GenerateDefaultUsername() => $"Player_{MRandom.Range(100_000, 1_000_000)}";

    /// <summary>A weapon's record, made on first use: unlocked if the catalogue gives the weapon away.</summary>
    public WeaponData GetWeaponData(WeaponType type)
    {
        var record = weapons.Find(weapon => weapon.weaponType == type);
        if (record is null)
            weapons.Add(record = new() { weaponType = type, unlocked = VemoDB.FindWeapon(type)?.price.amount <= 0 });
        return record;
    }

    /// <summary>A hero's record, made on first use: unlocked if the catalogue gives the hero away.</summary>
    public HeroData GetHeroData(HeroType type)
    {
        var record = heroes.Find(hero => hero.heroType == type);
        if (record is null)
            heroes.Add(record = new() { heroType = type, unlocked = VemoDB.FindHero(type)?.price.amount <= 0 });
        return record;
    }

    public void OnLoadEnd()
    {
        foreach (var balance in currenciesList)
            currencies[balance.type] = balance;
        if (NetworkUtils.CheckUsernameFormat(username) != UsernameFormatError.None)
            username = GenerateDefaultUsername();
    }

    /// <summary>A hero, weapon or mode that this build does not offer gives way to the default.</summary>
    public void DropUnknownSelections()
    {
        var defaults = new DataContainer();
        if (VemoDB.FindHero(selectedHero) is null)
            selectedHero = defaults.selectedHero;
        if (VemoDB.FindWeapon(selectedWeapon) is null)
            selectedWeapon = defaults.selectedWeapon;
        if (VemoDB.FindGameMode(selectedGameMode) is not { } mode
            || !VemoDB.gameModeGroups.Exists(group => group.gameModes.Contains(mode)))
            selectedGameMode = defaults.selectedGameMode;
    }

    /// <param name="devButtonPosition">In screen pixels; null while there is no such button.</param>
    public void OnSaveStart(Vector2? devButtonPosition)
    {
        currenciesList = [.. currencies.Values];

        // A minimised window has no size to divide by.
        if (devButtonPosition / Display.Size is { } percent && float.IsFinite(percent.X + percent.Y))
            devModeButtonPositionPercent = percent;
    }
}

namespace FloppyFray.Simulation;

/// <summary>Who the bots are and how they fight.</summary>
public sealed class BotConfig : Asset
{
    /// <summary>Without it, bots just stand there.</summary>
    public bool AIEnabled;

    /// <summary>Seconds from one attack to the next.</summary>
    public FixedPoint useWeaponTimer = 2;

    /// <summary>How near a bot comes to its target.</summary>
    public FixedPoint followDistance = 2;

    public List<string> botNames = [];
    public List<BotWeaponInfo> botWeaponsChances = [];
    public List<BotHeroInfo> botHeroesChances = [];

    public override void OnLoaded(AssetDatabase assets)
    {
        if (botNames.Count == 0 || !CanPick(botWeaponsChances) || !CanPick(botHeroesChances))
            throw new InvalidDataException("bots need a name, a weapon and a hero to pick");

        static bool CanPick(IEnumerable<IWeightedSimRandomItem> items) => items.Any(item => item.getRandomChance > 0);
    }

    public string RandomBotName(Frame f) => botNames[f.Rng.Next(0, botNames.Count)];

    public ActorInfo RandomActorInfo(Frame f) => new()
    {
        weaponType = Utils.WeightedRandom(f, botWeaponsChances)?.weaponType ?? WeaponType.None,
        heroType = Utils.WeightedRandom(f, botHeroesChances)?.heroType ?? HeroType.None,
        playerName = QString34.Cut(RandomBotName(f)),
    };
}

/// <summary>How likely a bot is to carry a weapon.</summary>
public sealed class BotWeaponInfo : IWeightedSimRandomItem
{
    public WeaponType weaponType;
    public bool enabled = true;
    public FixedPoint chance = 1;

    public FixedPoint getRandomChance => enabled ? chance : 0;
}

/// <summary>How likely a bot is to be a hero.</summary>
public sealed class BotHeroInfo : IWeightedSimRandomItem
{
    public HeroType heroType;
    public FixedPoint chance = 1;

    public FixedPoint getRandomChance => chance;
}

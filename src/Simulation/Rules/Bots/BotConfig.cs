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

    /// <summary>
    /// A name that no bot in the match has yet: the drawn one, or the next free one after it in the list. Only when
    /// every name is taken do two bots share one.
    /// </summary>
    public string RandomBotName(Frame f)
    {
        var drawn = f.Rng.Next(0, botNames.Count);
        for (var step = 0; step < botNames.Count; step++)
        {
            var name = botNames[(drawn + step) % botNames.Count];
            if (!IsTaken(f, QString34.Cut(name)))
                return name;
        }

        return botNames[drawn];
    }

    public ActorInfo RandomActorInfo(Frame f) => new()
    {
        weaponType = Utils.WeightedRandom(f, botWeaponsChances)?.weaponType ?? WeaponType.None,
        heroType = Utils.WeightedRandom(f, botHeroesChances)?.heroType ?? HeroType.None,
        playerName = QString34.Cut(RandomBotName(f)),
    };

    private static bool IsTaken(Frame f, QString34 name)
    {
        foreach (var entity in f.Filter<Actor>())
        {
            ref var actor = ref f.Get<Actor>(entity);
            if (actor.isBot && actor.info.playerName.Equals(name))
                return true;
        }

        return false;
    }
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

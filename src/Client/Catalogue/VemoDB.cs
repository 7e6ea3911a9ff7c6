namespace FloppyFray.Client;

/// <summary>The read-only catalogue of what the game offers, and the colours and sprites that screens share.</summary>
public sealed class VemoDB
{
    public List<NamedValue<Color>> colors = [];
    public List<NamedValue<Sprite>> sprites = [];
    public StickmanVisualConfig stickmanVisualConfig = new();

    public static VemoDB inst { get; private set; } = null!;

    public static List<SO_WeaponInfo> weaponInfos { get; private set; } = [];
    public static List<SO_MapInfo> mapInfos { get; private set; } = [];
    public static List<HeroSO> heroInfos { get; private set; } = [];
    public static List<SO_GameModeInfo> gameModeInfos { get; private set; } = [];
    public static List<SO_GameModeGroup> gameModeGroups { get; private set; } = [];
    public static List<SO_Emote> emoteInfos { get; private set; } = [];
    public static List<ProfileIconSO> profileIcons { get; private set; } = [];

    public static Color BUTTON_GREEN => Color("button_green");
    public static Color BUTTON_RED => Color("button_red");
    public static Color BUTTON_GREY => Color("button_grey");
    public static Color TEXT_STAT => Color("stat_highlighted");

    public static void TryInit()
    {
        if (inst is not null)
            return;

        var files = new CatalogueFiles();
        inst = files.Load<VemoDB>("VemoDB");
        EngineHost.AtShutdown(() => inst = null!);
        Init(files);
    }

    /// <summary>The colour of this name; magenta, with an error in the log, when there is none.</summary>
    public static Color Color(string name)
    {
        if (inst.colors.Find(color => color.name == name) is { } found)
            return found.value;

        Log.Error($"Can't find color '{name}'");
        return Engine.Color.Magenta;
    }

    public static Sprite? Sprite(string name) => inst.sprites.Find(sprite => sprite.name == name)?.value;

    public static SO_WeaponInfo? FindWeapon(WeaponType type) => weaponInfos.Find(weapon => weapon.weaponType == type);

    public static HeroSO? FindHero(HeroType type) => heroInfos.Find(hero => hero.heroType == type);

    /// <summary>A peer may name a hero that the catalogue lacks; it gets the default look.</summary>
    public static HeroSO HeroOrDefault(HeroType type) => FindHero(type) ?? FindHero(HeroType.Default)!;

    /// <summary>Null unless the arena is one of that mode's.</summary>
    public static SO_MapInfo? FindMap(string? name, GameModeType mode) =>
        mapInfos.Find(map => map.mapName == name && map.gameMode == mode);

    public static SO_Emote? FindEmote(EmoteType type) => emoteInfos.Find(emote => emote.emoteType == type);

    public static SO_GameModeInfo? FindGameMode(GameModeType type) =>
        gameModeInfos.Find(mode => mode.gameModeType == type);

    private static void Init(CatalogueFiles files)
    {
        var modes = files.Load<List<SO_GameModeInfo>>("GameModesInfo");
        weaponInfos = files.Load<List<SO_WeaponInfo>>("Weapons");
        mapInfos = files.Load<List<SO_MapInfo>>("Maps").FindAll(map => map.isUsed);
        heroInfos = files.Load<List<HeroSO>>("Heroes");
        var skins = files.Load<Dictionary<HeroType, SkinSO>>("Skins");
        heroInfos.ForEach(hero => hero.skin = skins.GetValueOrDefault(hero.heroType) ?? skins[HeroType.Default]);
        gameModeInfos = modes.FindAll(mode => mode.enabled);
        gameModeGroups =
        [
            .. files.LoadGroups(modes)
                .Where(group => group.enabled && (Game.isDevMode || group.type != GameModeGroupType.Dev))
                .OrderBy(group => group.displayOrder),
        ];
        emoteInfos = files.Load<List<SO_Emote>>("Emotes");
        profileIcons = files.Load<List<ProfileIconSO>>("ProfileIcons");
    }
}

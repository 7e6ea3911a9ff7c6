/*
 * Loads the game's catalogue from CatalogueFiles and answers lookups in it by type or name.
 * TryInit is the way in: it sets inst, which holds the colours and sprites, and then Init fills
 * the lists that the static properties hand out. Until then the lists are empty and inst is null,
 * so a search for a weapon or hero gives null, while Color and Sprite throw. Callers get the lists
 * themselves, not copies, so a change made to one is seen by the rest.
 */
namespace FloppyFray.Client;

/// <summary>The read-only catalogue of what the game offers, and the colours and sprites that screens share.</summary>
public sealed class VemoDB
{
    private static readonly HostLocal<Lists> lists = new(static () => new Lists());
    private static readonly HostLocal<VemoDB?> instance = new();

    public List<NamedValue<Color>> colors = [];
    public List<NamedValue<Sprite>> sprites = [];
    public StickmanVisualConfig stickmanVisualConfig = new();

    public static VemoDB inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public static List<SO_WeaponInfo> weaponInfos => lists.Value.weaponInfos;
    public static List<SO_MapInfo> mapInfos => lists.Value.mapInfos;
    public static List<HeroSO> heroInfos => lists.Value.heroInfos;
    public static List<SO_GameModeInfo> gameModeInfos => lists.Value.gameModeInfos;
    public static List<SO_GameModeGroup> gameModeGroups => lists.Value.gameModeGroups;
    public static List<SO_Emote> emoteInfos => lists.Value.emoteInfos;
    public static List<ProfileIconSO> profileIcons => lists.Value.profileIcons;

    public static Color BUTTON_GREEN => Color("button_green");
    public static Color BUTTON_RED => Color("button_red");
    public static Color BUTTON_GREY => Color("button_grey");
    public static Color TEXT_STAT => Color("stat_highlighted");

    public static void TryInit()
    {
        // A repeated call does nothing until shutdown has put inst back to null; after that the
        // catalogue is loaded afresh.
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

    /// <summary>
    /// Unlike Color, a missing name gives null and leaves nothing in the log, so the caller has to
    /// deal with it.
    /// </summary>
    public static Sprite? Sprite(string name) => inst.sprites.Find(sprite => sprite.name == name)?.value;

    public static SO_WeaponInfo? FindWeapon(WeaponType type) => weaponInfos.Find(weapon => weapon.weaponType == type);

    public static HeroSO? FindHero(HeroType type) => heroInfos.Find(hero => hero.heroType == type);

    /// <summary>A peer may name a hero that the catalogue lacks; it gets the default look.</summary>
    public static HeroSO HeroOrDefault(HeroType type) => FindHero(type) ?? FindHero(HeroType.Default)!;

    /// <summary>Null unless the arena is one of that mode's.</summary>
    public static SO_MapInfo? FindMap(string? name, GameModeType mode) =>
        mapInfos.Find(map => map.mapName == name && map.gameMode == mode);

    public static SO_Emote? FindEmote(EmoteType type) => emoteInfos.Find(emote => emote.emoteType == type);

    /// <summary>
    /// Searches the enabled modes only, so a mode that is switched off gives null just as an
    /// unknown one does.
    /// </summary>
    public static SO_GameModeInfo? FindGameMode(GameModeType type) =>
        gameModeInfos.Find(mode => mode.gameModeType == type);

    private static void Init(CatalogueFiles files)
    {
        // Kept unfiltered, since LoadGroups is given the disabled modes too; gameModeInfos gets
        // only the enabled ones below.
        var modes = files.Load<List<SO_GameModeInfo>>("GameModesInfo");
        lists.Value.weaponInfos = files.Load<List<SO_WeaponInfo>>("Weapons");
        lists.Value.mapInfos = files.Load<List<SO_MapInfo>>("Maps").FindAll(map => map.isUsed);
        lists.Value.heroInfos = files.Load<List<HeroSO>>("Heroes");
        var skins = files.Load<Dictionary<HeroType, SkinSO>>("Skins");
        // Needs the heroes to be loaded already. A hero without a skin of its own shares the
        // Default one, and if that is missing too the indexer throws.
        heroInfos.ForEach(hero => hero.skin = skins.GetValueOrDefault(hero.heroType) ?? skins[HeroType.Default]);
        lists.Value.gameModeInfos = modes.FindAll(mode => mode.enabled);
        // A disabled group is dropped even in dev mode, and an enabled Dev group stays only there.
        // OrderBy is stable, so groups with the same displayOrder keep the order they were loaded
        // in.
        lists.Value.gameModeGroups =
        [
            .. files.LoadGroups(modes)
                .Where(group => group.enabled && (Game.isDevMode || group.type != GameModeGroupType.Dev))
                .OrderBy(group => group.displayOrder),
        ];
        lists.Value.emoteInfos = files.Load<List<SO_Emote>>("Emotes");
        lists.Value.profileIcons = files.Load<List<ProfileIconSO>>("ProfileIcons");
    }

    /// <summary>One game's catalogue.</summary>
    private sealed class Lists
    {
        public List<SO_WeaponInfo> weaponInfos = [];
        public List<SO_MapInfo> mapInfos = [];
        public List<HeroSO> heroInfos = [];
        public List<SO_GameModeInfo> gameModeInfos = [];
        public List<SO_GameModeGroup> gameModeGroups = [];
        public List<SO_Emote> emoteInfos = [];
        public List<ProfileIconSO> profileIcons = [];
    }
}

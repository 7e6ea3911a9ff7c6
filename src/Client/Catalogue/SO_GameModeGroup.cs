namespace FloppyFray.Client;

/// <summary>The headings under which modes are offered.</summary>
public enum GameModeGroupType
{
    None,
    Basic,
    MiniGame,
    Event,
    Dev,
}

/// <summary>Modes that are offered together.</summary>
public sealed class SO_GameModeGroup
{
    public bool enabled;
    public GameModeGroupType type;
    public int displayOrder;
    public List<SO_GameModeInfo> gameModes = [];

    public string localizedName => L.Text($"game_mode_group:{type}");
}

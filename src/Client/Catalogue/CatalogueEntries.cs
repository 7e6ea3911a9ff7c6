namespace FloppyFray.Client;

/// <summary>The faces that a player can pull in a match.</summary>
public enum EmoteType
{
    None,
    Angry_0,
    Happy_0,
    Sad_0,
}

/// <summary>An emote's picture and sound.</summary>
public sealed class SO_Emote
{
    public EmoteType emoteType;
    public Currency price;
    public Sprite emoteImage = null!;
    public SO_Sound sound = null!;
}

/// <summary>A picture that a player can show beside their name.</summary>
public sealed class ProfileIconSO
{
    /// <summary>What the profile stores and the server is told.</summary>
    public int id;

    public Sprite icon = null!;
    public Color backgroundColor;
}

/// <summary>How fighters are drawn.</summary>
public sealed class StickmanVisualConfig
{
    /// <summary>In world units.</summary>
    public float outlineWidth = 0.1f;

    /// <summary>How many sorting steps below its limb an outline is drawn.</summary>
    public int outlineIsNLayersLower = 10;

    public int weaponSortingOrder = 50;
}

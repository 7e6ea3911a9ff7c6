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

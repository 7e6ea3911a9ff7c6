namespace FloppyFray.Client;

/// <summary>A picture that a player can show beside their name.</summary>
public sealed class ProfileIconSO
{
    /// <summary>What the profile stores and the server is told.</summary>
    public int id;

    public Sprite icon = null!;
    public Color backgroundColor;
}

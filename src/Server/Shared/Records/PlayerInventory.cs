namespace FloppyFray.Server.Shared;

/// <summary>
/// A player's selected hero and weapon with their skins. In an update, what is absent has not changed.
/// </summary>
public sealed class PlayerInventory
{
    public int? heroID;
    public int? heroSkinID;
    public int? weaponID;
    public int? weaponSkinID;

    public override string ToString() => $"hero {heroID}/{heroSkinID}, weapon {weaponID}/{weaponSkinID}";
}

/// <summary>One member of a party.</summary>
public record struct PartyPlayerInfo(PlayerInfo? player, PlayerInventory? inventory);

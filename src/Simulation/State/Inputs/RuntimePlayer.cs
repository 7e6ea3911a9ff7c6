namespace FloppyFray.Simulation;

/// <summary>What a player joins a match with.</summary>
public sealed class RuntimePlayer
{
    public AssetRef<EntityPrototype> playerPrototype;
    public ActorInfo playerInfo;

    /// <summary>The same for all members of a party; empty for a player who came alone.</summary>
    public string? partyGUID;

    public static byte[] ToByteArray(RuntimePlayer player)
    {
        var stream = new BitStream();
        player.Serialize(stream);
        return stream.ToArray();
    }

    /// <exception cref="IndexOutOfRangeException">The bytes end too soon.</exception>
    public static RuntimePlayer FromByteArray(ReadOnlySpan<byte> bytes)
    {
        var player = new RuntimePlayer();
        player.Serialize(new BitStream(bytes));
        return player;
    }

    /// <summary>Reads what a peer sent; null if it is no record.</summary>
    public static RuntimePlayer? TryRead(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return bytes.IsEmpty ? null : FromByteArray(bytes);
        }
        catch (IndexOutOfRangeException)
        {
            return null;
        }
    }

    public void Serialize(BitStream stream)
    {
        string? name = playerInfo.playerName;
        stream.Serialize(ref name);
        playerInfo.playerName = QString34.Cut(name);

        stream.Serialize(ref Unsafe.As<HeroType, int>(ref playerInfo.heroType));
        stream.Serialize(ref Unsafe.As<WeaponType, int>(ref playerInfo.weaponType));
        stream.Serialize(ref playerPrototype);
        stream.Serialize(ref partyGUID);
    }
}

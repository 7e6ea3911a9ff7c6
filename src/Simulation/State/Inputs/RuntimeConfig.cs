namespace FloppyFray.Simulation;

/// <summary>The settings of a match, the same on every peer.</summary>
public sealed class RuntimeConfig
{
    public int Seed;
    public AssetRef<Map> Map;
    public AssetRef<PhysicsLayers> SimulationConfig;
    public AssetRef<GameConfig> gameConfig;

    /// <summary>How many players the match waits for; bots take the other seats.</summary>
    public int playersCount;

    public AssetRef<AIConfig> AIConfig;

    /// <summary>The arena's name, for the client.</summary>
    public string? mapType;

    public static byte[] ToByteArray(RuntimeConfig config)
    {
        var stream = new BitStream();
        config.Serialize(stream);
        return stream.ToArray();
    }

    /// <exception cref="IndexOutOfRangeException">The bytes end too soon.</exception>
    public static RuntimeConfig FromByteArray(ReadOnlySpan<byte> bytes)
    {
        var config = new RuntimeConfig();
        config.Serialize(new BitStream(bytes));
        return config;
    }

    public void Serialize(BitStream stream)
    {
        stream.Serialize(ref Seed);
        stream.Serialize(ref Map);
        stream.Serialize(ref SimulationConfig);
        SerializeUserData(stream);
    }

    private void SerializeUserData(BitStream stream)
    {
        stream.Serialize(ref gameConfig);
        stream.Serialize(ref playersCount);
        stream.Serialize(ref AIConfig);
        stream.Serialize(ref mapType);
    }
}

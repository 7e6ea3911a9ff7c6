namespace FloppyFray.Server.Shared;

/// <summary>Where the online services are found, and the version of what they speak.</summary>
public static class NetworkConfig
{
    public const ushort MASTER_PORT = 26000;
    public const ushort RELAY_PORT = 26001;
    public const ushort GATEWAY_PORT = 26080;
    public const int MASTER_API_VERSION = 1;
    public const string GAME_INFO_PATH = "/Release/game-info";
    public const string CONNECTION_CHECK_PATH = "/Release/connection-check";
}

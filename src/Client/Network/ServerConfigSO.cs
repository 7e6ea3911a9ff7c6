namespace FloppyFray.Client;

/// <summary>The settings for reaching the online services.</summary>
public sealed class ServerConfigSO
{
    public bool isDevServer = true;
    public int masterServerAPIVersion = NetworkConfig.MASTER_API_VERSION;
    public int customProfileID = -1;
    public List<CustomServerProfile> profiles = [];
    public string devServerAddress = "";
    public string apiLink = "";

    /// <summary>Empty if the services are those on this machine.</summary>
    public string gatewayUrl = "";

    public static ServerConfigSO Load(LaunchOptions launch)
    {
        var config = new YamlLoader().Load<ServerConfigSO>(ContentFolder.PathOf("config/ServerConfig.yaml"));
        config.gatewayUrl = (launch.Gateway?.AbsoluteUri ?? config.gatewayUrl).TrimEnd('/');
        return config;
    }

    public CustomServerProfile? TryGetProfile() => profiles.ElementAtOrDefault(customProfileID);
}

/// <summary>A fixed login identity for development.</summary>
public sealed class CustomServerProfile
{
    public string deviceGUID = "";
}

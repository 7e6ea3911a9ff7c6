namespace FloppyFray.Client.Driver;

/// <summary>
/// How a driven game starts. By default: in the menu, past the tutorial, and online with services of its own.
/// </summary>
public sealed record GameSetup
{
    /// <summary>With a gateway the game hosts nothing, and the driver does not wait for it to log in.</summary>
    public LaunchOptions Launch { get; init; } = new();

    /// <summary>Changes the new profile before the game loads it.</summary>
    public Action<DataContainer>? Profile { get; init; }

    /// <summary>Starts as the real game first does: no profile, and at the beginning of the loading screen.</summary>
    public bool IsFirstRun { get; init; }

    /// <summary>Hosts no services and finds none, so that no login changes the profile.</summary>
    public bool IsOffline { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Saves the profile that the game is to find. No host may be running.</summary>
    public void WriteProfile(string dataFolder)
    {
        using var clock = new HeadlessHost(dataFolder);
        var profile = new DataContainer { didTutorial = true };
        profile.OnLoadEnd();
        Profile?.Invoke(profile);
        profile.OnSaveStart(devButtonPosition: null);
        File.WriteAllText(GameData.DataPath, ProfileJson.Write(profile));
    }
}

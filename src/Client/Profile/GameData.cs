namespace FloppyFray.Client;

/// <summary>Holds the player's profile, and loads and saves it.</summary>
public static class GameData
{
    private static ProfileFile file = null!;
    private static int toldUnsaved;

    public static DataContainer container { get; private set; } = null!;

    public static string resources_path => Path.Combine(EngineHost.Current.DataFolder, "res");

    public static string DataPath => Path.Combine(EngineHost.Current.DataFolder, "data.json");

    public static void Init()
    {
        file = new ProfileFile(DataPath);
        file.SaveFailed += TellUnsaved;
        toldUnsaved = 0;
        EngineHost.AtShutdown(Flush);
        Load();
    }

    public static void Load()
    {
        Directory.CreateDirectory(resources_path);
        container = file.Read() ?? new DataContainer();
        container.OnLoadEnd();
        container.DropUnknownSelections();
    }

    /// <summary>Returns at once; the writing goes on in the background.</summary>
    public static void Save()
    {
        MissionManagerSO.inst.SaveMissions();
        container.OnSaveStart(OverlayUI.inst.devOverlay.ButtonPosition);
        file.Write(container);
    }

    public static void InGameSave() => Save();

    /// <summary>
    /// Tells the player, once a run, that what they do is not being kept, as on a full disk. Any thread may call.
    /// </summary>
    public static void TellUnsaved()
    {
        if (Interlocked.Exchange(ref toldUnsaved, 1) == 0)
            CoroutineUtils.ExecuteOnMainThread(() => PopupManager.inst.Popup(L.Text("msg:profile_unsaved")));
    }

    /// <summary>Waits until the last save is on the disk.</summary>
    public static void Flush() => file.Flush();
}

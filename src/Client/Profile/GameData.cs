namespace FloppyFray.Client;

/// <summary>Holds the player's profile, and loads and saves it.</summary>
public static class GameData
{
    private static readonly HostLocal<DataContainer?> containerSlot = new();
    private static readonly HostLocal<Keeper?> keeper = new();

    public static DataContainer container
    {
        get => containerSlot.Value!;
        private set => containerSlot.Value = value;
    }

    private static ProfileFile Store => keeper.Value!.file;

    public static string resources_path => Path.Combine(EngineHost.Current.DataFolder, "res");

    public static string DataPath => Path.Combine(EngineHost.Current.DataFolder, "data.json");

    public static void Init()
    {
        keeper.Value = new Keeper(new ProfileFile(DataPath));
        Store.SaveFailed += TellUnsaved;
        EngineHost.AtShutdown(Flush);
        Load();
    }

    public static void Load()
    {
        Directory.CreateDirectory(resources_path);
        container = Store.Read() ?? new DataContainer();
        container.OnLoadEnd();
        container.DropUnknownSelections();
    }

    /// <summary>Returns at once; the writing goes on in the background.</summary>
    public static void Save()
    {
        MissionManagerSO.inst.SaveMissions();
        container.OnSaveStart(OverlayUI.inst.devOverlay.ButtonPosition);
        Store.Write(container);
    }

    public static void InGameSave() => Save();

    /// <summary>
    /// Tells the player, once a run, that what they do is not being kept, as on a full disk. Any thread may call.
    /// </summary>
    public static void TellUnsaved()
    {
        if (Interlocked.Exchange(ref keeper.Value!.toldUnsaved, 1) == 0)
            CoroutineUtils.ExecuteOnMainThread(() => PopupManager.inst.Popup(L.Text("msg:profile_unsaved")));
    }

    /// <summary>Waits until the last save is on the disk.</summary>
    public static void Flush() => Store.Flush();

    /// <summary>One game's profile file, and whether its player has been told that it is not being kept.</summary>
    private sealed class Keeper(ProfileFile file)
    {
        public readonly ProfileFile file = file;
        public int toldUnsaved;
    }
}

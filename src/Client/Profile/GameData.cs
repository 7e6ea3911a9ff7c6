namespace FloppyFray.Client;

/// <summary>Holds the player's profile, and loads and saves it.</summary>
public static class GameData
{
    private static readonly HostLocal<DataContainer?> containerSlot = new();

    private static readonly HostLocal<ProfileFile?> fileState = new();

    private static ProfileFile Store

    {

        get => fileState.Value!;

        set => fileState.Value = value;
    }

    public static DataContainer container
    {
        get => containerSlot.Value!;
        private set => containerSlot.Value = value;
    }

    public static string resources_path => Path.Combine(EngineHost.Current.DataFolder, "res");

    public static string DataPath => Path.Combine(EngineHost.Current.DataFolder, "data.json");

    public static void Init()
    {
        Store = new ProfileFile(DataPath);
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

    /// <summary>Waits until the last save is on the disk.</summary>
    public static void Flush() => Store.Flush();
}

namespace FloppyFray.Client;

/// <summary>
/// A change from one scene to another. Before a load, the next scene is null unless it is already there.
/// </summary>
public readonly record struct SceneEvent(Scene prev, Scene? next);

/// <summary>Loads scenes beside those already there, and announces each change before and after.</summary>
public sealed class VemoSceneManager : Component
{
    private static readonly HostLocal<Action<SceneEvent>?> afterLoadSceneEventHandlers = new();
    private static readonly HostLocal<Action<SceneEvent>?> beforeLoadSceneEventHandlers = new();
    private static readonly HostLocal<VemoSceneManager?> instance = new();

    public static event Action<SceneEvent>? BeforeLoad_SceneEvent
    {
        add => beforeLoadSceneEventHandlers.Value += value;
        remove => beforeLoadSceneEventHandlers.Value -= value;
    }

    /// <summary>Raised on every change of the active scene, whoever caused it.</summary>
    public static event Action<SceneEvent>? AfterLoad_SceneEvent
    {
        add => afterLoadSceneEventHandlers.Value += value;
        remove => afterLoadSceneEventHandlers.Value -= value;
    }

    public static VemoSceneManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    /// <summary>Loads a scene and makes it the active one. The old scene stays until its owner unloads it.</summary>
    public static void LoadScene(string name)
    {
        beforeLoadSceneEventHandlers.Value?.Invoke(new SceneEvent(Scenes.Active, Scenes.Find(name)));
        Scenes.Load(name).Completed += () => Scenes.Active = Scenes.Find(name) ?? Scenes.Active;
    }

    public static void GoToMenu() => LoadScene(GM_Menu.SceneName);

    public static void ReloadScene() => LoadScene(Scenes.Active.Name);

    /// <summary>Does nothing, and never calls back, when no scene of that name is loaded.</summary>
    public static void UnloadSceneAsync(string name, Action? callback = null)
    {
        if (Scenes.Loaded.FirstOrDefault(scene => scene.Name == name) is { } scene)
            CoroutineUtils.ExecuteOnInstance(CoroutineUtils.WhenIsDone(Scenes.Unload(scene), callback));
    }

    public void Init()
    {
        inst = this;
        Scenes.ActiveChanged += OnSceneChanged;
        EngineHost.AtShutdown(() => beforeLoadSceneEventHandlers.Value = afterLoadSceneEventHandlers.Value = null);
        CreateTempScene();
    }

    // Something has to be the active scene between the menu's unloading and an arena's loading.
    private static void CreateTempScene() => Scenes.Create("temp");

    private static void OnSceneChanged(Scene prev, Scene next) =>
        afterLoadSceneEventHandlers.Value?.Invoke(new SceneEvent(prev, next));
}

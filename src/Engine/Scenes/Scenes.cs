namespace FloppyFray.Engine;

/// <summary>Loads scenes by name beside each other, and knows which of them is the active one.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Func<Node>> builders = [];
    private static readonly List<Scene> loaded = [];
    private static readonly Queue<(Action Work, Operation Operation)> pending = [];
    private static Scene? active;

    /// <summary>Raised with the previous and the next scene, also when the active scene is unloaded.</summary>
    public static event Action<Scene, Scene>? ActiveChanged;

    public static IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Where new nodes go. While no scene is loaded that is the home of the persistent nodes.</summary>
    public static Scene Active
    {
        get => active ?? Persistent;
        set
        {
            var previous = Active;
            if (value == previous || !value.IsLoaded)
                return;

            active = value;
            EngineLog.Guard(() => ActiveChanged?.Invoke(previous, value));
        }
    }

    internal static Scene Persistent { get; private set; } = new(nameof(Persistent));

    public static void Register(string name, Func<Node> build) => builders[name] = build;

    /// <summary>The most recently loaded scene of that name.</summary>
    public static Scene? Find(string name) => loaded.FindLast(scene => scene.Name == name);

    /// <summary>Adds an empty scene. The very first scene is the active one from the start.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        loaded.Add(scene);
        active ??= scene;
        return scene;
    }

    public static Scene LoadNow(string name)
    {
        var root = builders.TryGetValue(name, out var build)
            ? build()
            : throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        var scene = Create(name);
        scene.Add(root);
        return scene;
    }

    /// <summary>Loads a scene at the start of the next frame, leaving the active scene as it is.</summary>
    public static Operation Load(string name) => Schedule(() => LoadNow(name));

    public static Operation Unload(Scene scene) => Schedule(() => UnloadNow(scene));

    public static Operation Unload(string name) => Find(name) is { } scene ? Unload(scene) : Schedule(() => { });

    /// <summary>The components of a kind on active nodes, the earliest loaded scene first.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in loaded.Append(Persistent).SelectMany(scene => scene.roots).Where(root => root.Active))
            root.Collect(found);
        return found;
    }

    public static T? FindFirst<T>() where T : class => FindAll<T>().FirstOrDefault();

    internal static void RunPending()
    {
        for (var due = pending.Count; due > 0; due--)
        {
            var (work, operation) = pending.Dequeue();
            EngineLog.Guard(work);
            operation.Complete();
        }
    }

    internal static void Reset()
    {
        ActiveChanged = null;
        while (loaded.Count > 0)
            UnloadNow(loaded[^1]);
        Persistent.Unload();
        Persistent = new Scene(nameof(Persistent));
        active = null;
        builders.Clear();
        pending.Clear();
    }

    private static Operation Schedule(Action work)
    {
        var operation = new Operation();
        pending.Enqueue((work, operation));
        return operation;
    }

    private static void UnloadNow(Scene scene)
    {
        if (!loaded.Remove(scene))
            return;

        scene.Unload();
        if (active == scene)
            Active = loaded.LastOrDefault() ?? Persistent;
    }
}

namespace FloppyFray.Engine;

/// <summary>Loads scenes by name beside each other, and knows which of them is the active one.</summary>
public static class Scenes
{
    private static readonly HostLocal<Loader> state = new(static () => new Loader());

    /// <summary>Raised with the previous and the next scene, also when the active scene is unloaded.</summary>
    public static event Action<Scene, Scene>? ActiveChanged
    {
        add => Current.activeChanged += value;
        remove => Current.activeChanged -= value;
    }

    public static IReadOnlyList<Scene> Loaded => Current.loaded;

    /// <summary>Where new nodes go. While no scene is loaded that is the home of the persistent nodes.</summary>
    public static Scene Active
    {
        get => Current.active ?? Persistent;
        set
        {
            var previous = Active;
            if (value == previous || !value.IsLoaded)
                return;

            Current.active = value;
            EngineLog.Guard(() => Current.activeChanged?.Invoke(previous, value));
        }
    }

    internal static Scene Persistent
    {
        get => Current.persistent;
        private set => Current.persistent = value;
    }

    private static Loader Current => state.Value;

    public static void Register(string name, Func<Node> build) => Current.builders[name] = build;

    /// <summary>The most recently loaded scene of that name.</summary>
    public static Scene? Find(string name) => Current.loaded.FindLast(scene => scene.Name == name);

    /// <summary>Adds an empty scene. The very first scene is the active one from the start.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        Current.loaded.Add(scene);
        Current.active ??= scene;
        return scene;
    }

    public static Scene LoadNow(string name)
    {
        var root = Current.builders.TryGetValue(name, out var build)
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
        foreach (var root in Current.loaded.Append(Persistent).SelectMany(scene => scene.roots).Where(root => root.Active))
            root.Collect(found);
        return found;
    }

    public static T? FindFirst<T>() where T : class => FindAll<T>().FirstOrDefault();

    internal static void RunPending()
    {
        for (var due = Current.pending.Count; due > 0; due--)
        {
            var (work, operation) = Current.pending.Dequeue();
            EngineLog.Guard(work);
            operation.Complete();
        }
    }

    /// <summary>Unloads every scene, the persistent one too, for a host that shuts down.</summary>
    internal static void Reset()
    {
        Current.activeChanged = null;
        while (Current.loaded.Count > 0)
            UnloadNow(Current.loaded[^1]);
        Persistent.Unload();
        Persistent = new Scene(nameof(Persistent));
        Current.active = null;
        Current.builders.Clear();
        Current.pending.Clear();
    }

    private static Operation Schedule(Action work)
    {
        var operation = new Operation();
        Current.pending.Enqueue((work, operation));
        return operation;
    }

    private static void UnloadNow(Scene scene)
    {
        if (!Current.loaded.Remove(scene))
            return;

        scene.Unload();
        if (Current.active == scene)
            Active = Current.loaded.LastOrDefault() ?? Persistent;
    }

    /// <summary>One host's scenes.</summary>
    private sealed class Loader
    {
        public readonly Dictionary<string, Func<Node>> builders = [];
        public readonly List<Scene> loaded = [];
        public readonly Queue<(Action Work, Operation Operation)> pending = [];
        public Scene? active;
        public Scene persistent = new(nameof(Persistent));
        public Action<Scene, Scene>? activeChanged;
    }
}

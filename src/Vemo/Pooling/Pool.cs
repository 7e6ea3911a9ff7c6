namespace FloppyFray.Vemo;

/// <summary>Hands out objects by class and subtype, reusing the one that has been free longest.</summary>
public sealed class Pool
{
    private const int ExpectedTakenCount = 2048;

    private static readonly HostLocal<Pool?> instance = new();
    private static readonly HostLocal<Dictionary<(Type, string), Func<Node>>> templates = new(static () => []);

    private readonly Dictionary<Type, Dictionary<string, Queue<PoolObject>>> free_objects = [];
    private readonly List<PoolObject> taken_objects = new(ExpectedTakenCount);

    public static Pool inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    /// <summary>Says how to build a pooled object: a node that carries a <typeparamref name="T"/>.</summary>
    public static void Register<T>(Func<Node> build, string subtype = "") where T : PoolObject =>
        templates.Value[(typeof(T), subtype)] = build;

    /// <summary>The same, for a component that builds its own node.</summary>
    public static void Register<T>(Func<T> build, string subtype = "") where T : PoolObject =>
        Register<T>(() => build().Node, subtype);

    public static bool CanMake<T>(string subtype = "") where T : PoolObject =>
        templates.Value.ContainsKey((typeof(T), subtype));

    public static T? Get<T>(string? subtype = null, Node? parent = null) where T : PoolObject =>
        Get(typeof(T), subtype, parent) as T;

    /// <summary>A free object, or a new one; null, with an error in the log, when there is no template.</summary>
    public static PoolObject? Get(Type type, string? subtype, Node? parent)
    {
        subtype ??= "";
        inst.FreeList(type, subtype).TryDequeue(out var obj);
        if (!obj.Exists())
            obj = Clone(type, subtype);
        if (obj is null)
            return null;

        obj.isFree = false;
        inst.taken_objects.Add(obj);
        var node = obj.Node;
        node.SetParent(parent, keepWorld: obj.templatePlacement is null);
        if (obj.templatePlacement is { } placement)
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = placement;
        obj.OnPop();
        return obj;
    }

    public void Init()
    {
        inst = this;
        EngineHost.AtShutdown(templates.Value.Clear);
    }

    public void Push(PoolObject obj)
    {
        // Were it listed twice, it would later be handed to two owners at once.
        if (obj.isFree)
            return;

        if (!free_objects.TryGetValue(obj.GetPoolObjectType(), out var group))
        {
            EngineLog.Error("Can't find PoolObject group!");
            return;
        }

        if (!group.TryGetValue(obj.GetPoolObjectSubtype(), out var free))
        {
            EngineLog.Error("Can't find PoolObject subtype list!");
            return;
        }

        taken_objects.Remove(obj);
        if (!obj.Exists())
            return;

        obj.isFree = true;
        obj.OnPush();
        obj.Node.KeepAcrossScenes();
        free.Enqueue(obj);
    }

    /// <summary>Takes back what asked for it, and forgets what was destroyed with an earlier scene.</summary>
    public void OnBeforeSceneLoad()
    {
        taken_objects.RemoveAll(obj => !obj.Exists());
        foreach (var obj in taken_objects.Where(obj => obj.pushBeforeSceneChange).Reverse())
            obj.Push();
    }

    private static PoolObject? Clone(Type type, string subtype)
    {
        if (!templates.Value.TryGetValue((type, subtype), out var build))
        {
            EngineLog.Error($"The pool has no template for '{type.Name}:{subtype}'!");
            return null;
        }

        var node = build();
        var clone = node.Get<PoolObject>()!;
        clone.poolObjectSubtype = subtype;
        clone.templatePlacement = (node.LocalPosition, node.LocalRotation, node.LocalScale);
        node.Spawn();
        node.KeepAcrossScenes();
        return clone;
    }

    private Queue<PoolObject> FreeList(Type type, string subtype)
    {
        if (!free_objects.TryGetValue(type, out var group))
            free_objects[type] = group = [];
        if (!group.TryGetValue(subtype, out var free))
            group[subtype] = free = [];
        return free;
    }
}

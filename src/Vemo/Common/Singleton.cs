namespace FloppyFray.Vemo;

/// <summary>A component of which there is one, made from its template when it is first asked for.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly HostLocal<T?> m_Inst = new();

    private static T? Instance
    {
        get => m_Inst.Value;
        set => m_Inst.Value = value;
    }

    public static T inst => Instance.Exists() ? Instance! : Create();

    private static string TemplatePath => $"Singletons/{typeof(T).Name}";

    protected virtual void Init() { }

    /// <summary>Registers the plainest template: the component alone, kept across scenes.</summary>
    protected static void RegisterTemplate() =>
        Templates.Register(TemplatePath, () => new Node(typeof(T).Name) { new T(), new PersistentNode() });

    private static T Create()
    {
        var node = Templates.Build(TemplatePath);
        if (node is null)
        {
            EngineLog.Error($"No template of {typeof(T).Name} in the folder 'Singletons'; creating one from code.");
            node = new Node("temp_name") { new T() };
        }

        Instance = node.Get<T>()!;
        node.Name = $"[Singleton] {typeof(T).Name}";
        node.Spawn();
        Instance.Init();
        return Instance;
    }
}

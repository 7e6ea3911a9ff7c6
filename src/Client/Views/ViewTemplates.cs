namespace FloppyFray.Client;

/// <summary>The builders of entities' views, each under the name that content gives in <c>view:</c>.</summary>
public static class ViewTemplates
{
    private const string Folder = "Views/";

    public static void Register(string name, Func<Node> build) => Templates.Register(Folder + name, build);

    /// <summary>The same, for a view that builds its own node.</summary>
    public static void Register(string name, Func<Component> build) => Templates.Register(Folder + name, build);

    public static bool Has(string name) => Templates.Has(Folder + name);

    /// <summary>A new view, detached and not yet bound; an empty one when there is no such template.</summary>
    public static EntityView Build(string? name)
    {
        var node = name is null ? null : Templates.Build(Folder + name);
        if (node is null && name is not null)
            EngineLog.Warning($"There is no view template '{name}'.");

        node ??= new Node("View");
        return node.Get<EntityView>() ?? node.Attach(new EntityView());
    }
}

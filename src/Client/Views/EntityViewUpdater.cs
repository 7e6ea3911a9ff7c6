namespace FloppyFray.Client;

/// <summary>Keeps a view under its node for each entity of the predicted frame that has an appearance.</summary>
public sealed class EntityViewUpdater : Component
{
    private readonly EntityView?[] byIndex = new EntityView[Frame.MaxEntities];
    private readonly List<EntityView> views = [];
    private readonly List<EntityView> leaving = [];
    private SimulationSession game = null!;

    public IReadOnlyList<EntityView> Views => views;

    /// <summary>Null if there is none. A destroyed entity's view is found until its events are over.</summary>
    public EntityView? GetView(EntityHandle entity) =>
        !entity.IsNone && byIndex[entity.Index] is { } view && view.entity == entity ? view : FindLeaving(entity);

    /// <summary>A component on an entity's view, such as its <see cref="BasicSimulationView"/>.</summary>
    public T? GetView<T>(EntityHandle entity) where T : class => GetView(entity)?.Get<T>();

    /// <summary>Shows a session's first frame at once, and follows its updates from then on.</summary>
    public void Watch(SimulationSession session)
    {
        game = session;
        session.CreatingViews += UpdateViews;
        session.DestroyingViews += FinishUpdate;
        UpdateViews();
    }

    private void UpdateViews()
    {
        var f = game.Predicted;
        RetireViews();

        var firstNew = views.Count;
        foreach (var entity in f.Filter<Appearance>())
        {
            if (byIndex[entity.Index] is null)
                Create(entity, f.FindAsset(f.Get<Appearance>(entity).prototype)!);
        }

        var between = game.Interpolation.AsFloat;
        foreach (var view in views)
            view.Follow(between);

        // In two passes, since a view may look for another when it is bound, as a limb does for its fighter.
        for (var i = firstNew; i < views.Count; i++)
            Node.Add(views[i].Node);
        for (var i = firstNew; i < views.Count; i++)
            views[i].RaiseBound();
    }

    private void RetireViews()
    {
        var kept = 0;
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];

            // After a rollback the same handle may name an entity of another kind.
            if (view.TryGet(out Appearance appearance) && appearance.prototype.Id == view.prototype.Id)
            {
                views[kept++] = view;
                continue;
            }

            byIndex[view.entity.Index] = null;
            leaving.Add(view);
        }

        views.RemoveRange(kept, views.Count - kept);
    }

    private void Create(EntityHandle entity, EntityPrototype prototype)
    {
        var view = ViewTemplates.Build(prototype.view);
        view.Assign(game, entity, prototype);
        byIndex[entity.Index] = view;
        views.Add(view);
    }

    private void FinishUpdate()
    {
        foreach (var view in leaving)
        {
            view.RaiseDestroyed();
            view.Node.DestroyNow();
        }

        leaving.Clear();
        if (!game.DidRollBack)
            return;

        foreach (var view in views)
            view.RaiseRolledBack();
    }

    private EntityView? FindLeaving(EntityHandle entity)
    {
        foreach (var view in leaving)
        {
            if (view.entity == entity)
                return view;
        }

        return null;
    }
}

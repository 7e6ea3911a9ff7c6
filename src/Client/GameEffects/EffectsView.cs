/*
 * Matches a fighter's running status effects with pooled drawers, one entry in the list for each
 * effect type drawn. Start and stop events change the list as they come, and after a rollback it
 * is compared with the predicted frame and corrected. The late update moves the listed drawers to
 * the target. A stopped drawer leaves the list at once and returns to the pool after its fade.
 */
namespace FloppyFray.Client;

/// <summary>Keeps one drawer running for each of a fighter's status effects that can be seen.</summary>
public sealed class EffectsView : BasicSimulationView
{
    private static readonly EffectType[] invisibleEffects = [EffectType.Invincible, EffectType.DoubleJump];

    public readonly List<BaseEffectDrawer> drawers = [];

    private IBaseEffectTarget effectTarget = null!;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        effectTarget = Node.Components.OfType<IBaseEffectTarget>().First();
        view.SubscribeOwn<EventOnEffectStart>(e => e.data.entity, e => Start(e.data));
        view.SubscribeOwn<EventOnEffectStop>(e => e.data.entity, OnEffectStop);
    }

    protected override void OnLateUpdate()
    {
        foreach (var drawer in drawers)
            drawer.Tick();
    }

    protected override void OnRolledBack(SimulationSession game)
    {
        view.TryGet(out Effects running);
        // Goes backwards because Stop removes the entry at i, and a forward loop would then skip
        // the one after it.
        for (var i = drawers.Count - 1; i >= 0; i--)
        {
            if (!running.HasEffect(game.Predicted, drawers[i].effectType))
                Stop(i);
        }

        // Start only renews the uid of an effect that is already drawn, so this begins just the
        // missing ones.
        foreach (var effect in game.Predicted.Resolve(running.effects))
            Start(effect);
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        foreach (var drawer in drawers)
            drawer.Push();

        drawers.Clear();
    }

    private void OnEffectStop(EventOnEffectStop stop)
    {
        // The uid must match too: if effect 7 has given way to 9 of the same type, a late stop for
        // 7 leaves the drawer running.
        if (IndexOf(stop.data.type) is >= 0 and var index && drawers[index].effectUID == stop.data.uid)
            Stop(index);
    }

    private int IndexOf(EffectType type)
    {
        for (var i = 0; i < drawers.Count; i++)
        {
            if (drawers[i].effectType == type)
                return i;
        }

        return -1;
    }

    private void Start(in EffectData effect)
    {
        // A fighter has one effect of each kind at most, but a rollback may have drawn it another uid.
        if (IndexOf(effect.type) is >= 0 and var index)
        {
            drawers[index].effectUID = effect.uid;
            return;
        }

        if (invisibleEffects.Contains(effect.type)
            || Pool.Get<BaseEffectDrawer>(BaseEffectDrawer.GetSubtype(effect.type)) is not { } drawer)
        {
            return;
        }

        drawer.effectUID = effect.uid;
        drawers.Add(drawer);
        drawer.EffectStart(effectTarget);
        // Places the drawer now, or a reused one could show for a frame where it last stood.
        drawer.Tick();
    }

    private void Stop(int index)
    {
        drawers[index].EffectStop();
        drawers[index].PushOnceFaded();
        drawers.RemoveAt(index);
    }
}

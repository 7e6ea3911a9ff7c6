/*
 * Turns a fighter's effect events into pooled drawers, which it ticks each late update. A rollback
 * can change which effects run, so OnRolledBack compares the drawers with the predicted state and
 * stops or starts what differs. Start and Stop keep at most one drawer per effect type.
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
        view.SubscribeOwn<EventOnEffectStop>(e => e.data.entity, e => Stop(IndexOf(e.data.type)));
    }

    protected override void OnLateUpdate()
    {
        foreach (var drawer in drawers)
            drawer.Tick();
    }

    protected override void OnRolledBack(SimulationSession game)
    {
        view.TryGet(out Effects running);
        // Backwards, because Stop removes the drawer at i and moves the later ones down.
        for (var i = drawers.Count - 1; i >= 0; i--)
        {
            if (!running.HasEffect(game.Predicted, drawers[i].effectType))
                Stop(i);
        }

        // Start passes over types that already have a drawer, so effects that survived the
        // rollback are not restarted.
        foreach (var effect in game.Predicted.Resolve(running.effects))
            Start(effect);
    }

    protected override void OnEntityDestroyed(SimulationSession game)
    {
        foreach (var drawer in drawers)
        {
            drawer.EffectStop();
            // Given back at once, whereas Stop lets the drawer fade first.
            drawer.Push();
        }

        drawers.Clear();
    }

    // By type, since a fighter has one effect of each at most and a rollback may draw it another uid.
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
        // The pool is asked last, so that no drawer is taken for an effect that won't be shown.
        if (invisibleEffects.Contains(effect.type) || IndexOf(effect.type) >= 0
            || Pool.Get<BaseEffectDrawer>(BaseEffectDrawer.GetSubtype(effect.type)) is not { } drawer)
        {
            return;
        }

        drawers.Add(drawer);
        drawer.EffectStart(effectTarget);
        drawer.Tick();
    }

    private void Stop(int index)
    {
        // IndexOf gives -1 for a type without a drawer, such as an invisible one.
        if (index < 0)
            return;

        drawers[index].EffectStop();
        drawers[index].PushOnceFaded();
        drawers.RemoveAt(index);
    }
}

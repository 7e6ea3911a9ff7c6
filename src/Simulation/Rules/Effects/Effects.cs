/*
 * Keeps an entity's running effects in a list allocated from the frame. The public Add follows
 * proxies to the entity that owns the list, and AddEffect then either starts an entry or merges
 * into the running one of that type. Tick counts the entries down, lets their assets act and drops
 * those whose time is up.
 */
namespace FloppyFray.Simulation;

public partial struct Effects
{
    public static bool HasEffectsOrProxy(Frame f, EntityHandle entity) =>
        f.Has<EffectsProxy>(entity) || f.Has<Effects>(entity);

    public static bool Add(Frame f, EntityHandle target, EffectType type, FixedPoint duration) =>
        Add(f, target, new EffectData { type = type, ttl = duration });

    /// <summary>Puts an effect on whoever the target stands for. False if that cannot have effects.</summary>
    public static bool Add(Frame f, EntityHandle target, EffectData data)
    {
        // Recurses, so a proxy may point at another proxy. A dead end is logged and then ends in
        // false on the next call.
        if (f.TryGet(target, out EffectsProxy proxy))
        {
            if (!HasEffectsOrProxy(f, proxy.proxyTargetEntity))
                SimulationLog.Error($"The effects proxy of {target} leads nowhere.");
            return Add(f, proxy.proxyTargetEntity, data);
        }
        return f.TryGet(target, out Effects effects) && effects.AddEffect(f, target, data);
    }

    public readonly bool HasEffect(Frame f, EffectType type) => IndexOf(f, type) >= 0;

    public readonly bool TryGetEffect(Frame f, EffectType type, out EffectData effect)
    {
        var index = IndexOf(f, type);
        effect = index >= 0 ? f.Resolve(effects)[index] : default;
        return index >= 0;
    }

    public readonly void Tick(Frame f, EntityHandle entity)
    {
        var list = f.Resolve(effects);
        // Runs backwards, so that RemoveAt shifts only entries already visited.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            list[i].ttl -= f.DeltaTime;
            var asset = f.Config.GetEffectAsset(list[i].type);
            asset?.Tick(f, entity, list[i]);

            // Copied out because the stop event still needs the entry after RemoveAt. A ttl of
            // exactly 0 also ends the effect, after its asset has acted in this tick.
            var effect = list[i];
            if (effect.ttl > 0)
                continue;

            asset?.OnRemove(f, entity, effect);
            list.RemoveAt(i);
            f.Events.OnEffectStop(effect);
        }
    }

    private readonly bool AddEffect(Frame f, EntityHandle entity, EffectData data)
    {
        data.uid = f.Rng.NextInclusive(int.MinValue, int.MaxValue);
        data.entity = entity;
        if (f.Config.GetEffectAsset(data.type) is not { } asset)
            return false;

        asset.Init(f, entity, data);
        // Only a type not found in the list is appended and announced as a start; a repeat goes to
        // the asset's Merge without an event.
        if (IndexOf(f, data.type) is >= 0 and var running)
        {
            asset.Merge(f, entity, ref f.Resolve(effects)[running], data);
        }
        else
        {
            f.Resolve(effects).Add(data);
            f.Events.OnEffectStart(data);
        }

        return true;
    }

    private readonly int IndexOf(Frame f, EffectType type)
    {
        var list = f.Resolve(effects).Span;
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i].type == type)
                return i;
        }

        return -1;
    }
}

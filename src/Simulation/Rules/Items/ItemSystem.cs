/*
 * Forwards the start, each tick and each trigger contact to the ItemAsset that the config holds
 * for the item's type, and skips items whose type has none. The Item goes along by reference, so
 * what the asset changes stays in the component.
 */
namespace FloppyFray.Simulation;

/// <summary>Sets up the arena's pick-ups, keeps them bobbing and hands them to whoever touches them.</summary>
public sealed class ItemSystem : SimulationSystem<Item>, ISignalOnTriggerEnter2D
{
    public override void OnInit(Frame f)
    {
        foreach (var entity in f.Filter<Item>())
        {
            ref var item = ref f.Get<Item>(entity);
            AssetOf(f, item)?.InitItem(f, ref item, entity);
        }
    }

    public void OnTriggerEnter2D(Frame f, TriggerInfo contact)
    {
        // ItemAsset.OnTriggerEnter2D reads the Limb without checking for it, so contacts with
        // anything else must stop here.
        if (!f.Has<Item>(contact.entity) || !f.Has<Limb>(contact.other))
            return;

        ref var item = ref f.Get<Item>(contact.entity);
        AssetOf(f, item)?.OnTriggerEnter2D(f, ref item, contact);
    }

    protected override void Update(Frame f, EntityHandle entity, ref Item item) =>
        AssetOf(f, item)?.OnUpdate(f, ref item, entity);

    private static ItemAsset? AssetOf(Frame f, in Item item) => f.Config.itemAssetDB.GetAsset(item.type);
}

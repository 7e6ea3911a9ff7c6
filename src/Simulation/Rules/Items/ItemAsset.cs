/*
 * An item lives in two entities: InitItem creates a stand where the item is and hangs the item
 * above it, and OnUpdate then moves the item up and down. The first touch by a living fighter runs
 * the subclass's Give and destroys both entities. What changes per item is kept in the Item
 * component, because one asset serves all items of its type.
 */
namespace FloppyFray.Simulation;

/// <summary>A pick-up that bobs above its stand until a fighter touches it.</summary>
public abstract class ItemAsset : Asset, GameConfig.ITypedAssetDBItem<ItemType>
{
    private static readonly FixedPoint HoverHeight = FixedPoint.Half;

    public ItemType itemType;

    /// <summary>The stand.</summary>
    public AssetRef<EntityPrototype> basePrototype;

    /// <summary>Radians a tick.</summary>
    public FixedPoint waveSpeed = FixedPoint.FromRaw(3275); // ≈ 0.05

    public FixedPoint waveStrength = FixedPoint.FromRaw(6553); // ≈ 0.1

    public ItemType GetAssetType() => itemType;

    public virtual void InitItem(Frame f, ref Item item, EntityHandle entity)
    {
        if (!f.TryGet(entity, out Transform2D transform))
            return;

        item.baseEntity = f.Create(basePrototype);
        f.Set(item.baseEntity, new Transform2D { position = transform.position });
        f.Set(entity, new ChildTransform { targetEntity = item.baseEntity, localPosition = new(0, HoverHeight) });
    }

    // The index puts items out of phase with each other.
    public virtual void OnUpdate(Frame f, ref Item item, EntityHandle entity)
    {
        if (f.Has<ChildTransform>(entity))
        {
            // Worked out from the tick number rather than added up, so the height cannot drift.
            // With the default strength it swings between about 0.4 and 0.6.
            var wave = FixedMath.Sin(f.Number * waveSpeed + entity.Index);
            f.Get<ChildTransform>(entity).localPosition.y = HoverHeight + waveStrength * wave;
        }
    }

    public virtual void OnTriggerEnter2D(Frame f, ref Item item, TriggerInfo contact)
    {
        var fighter = f.Get<Limb>(contact.other).stickmanEntityRef;
        if (item.isPickedUp || !Stickman.IsAlive(f, fighter))
            return;

        // Marked before giving, so that a second limb touching the item finds it taken and the
        // effect is not given twice.
        item.isPickedUp = true;
        Give(f, fighter);
        OnDestroy(f, ref item, contact.entity);
    }

    public void OnDestroy(Frame f, ref Item item, EntityHandle entity)
    {
        f.Destroy(item.baseEntity);
        f.Destroy(entity);
    }

    protected abstract void Give(Frame f, EntityHandle fighter);
}

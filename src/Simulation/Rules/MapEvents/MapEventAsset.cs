namespace FloppyFray.Simulation;

/// <summary>Something that befalls an arena for a while. Each run of it is an entity with its own state.</summary>
public abstract class MapEventAsset : Asset, GameConfig.ITypedAssetDBItem<MapEventType>
{
    public MapEventType mapEventType;

    /// <summary>In seconds.</summary>
    public FixedPoint duration;

    public MapEventType GetAssetType() => mapEventType;

    public override void OnLoaded(AssetDatabase assets)
    {
        if (duration <= 0)
            throw new InvalidDataException("an event without a duration would never end");
    }

    public EntityHandle CreateEvent(Frame f)
    {
        var entity = f.Create();
        f.Set(entity, new MapEvent { type = mapEventType, asset = this });
        OnStart(f, entity, ref f.Get<MapEvent>(entity));
        return entity;
    }

    public virtual void OnStart(Frame f, EntityHandle entity, ref MapEvent mapEvent) => mapEvent.timer.Reset(duration);

    public virtual void OnEnd(Frame f, EntityHandle entity, ref MapEvent mapEvent) => f.Destroy(entity);

    /// <summary>Counts the event's time down; each kind decides when it is over.</summary>
    public virtual void OnUpdate(Frame f, EntityHandle entity, ref MapEvent mapEvent) => mapEvent.timer.Tick(f, out _);

    /// <summary>Hears of every trigger overlap in the arena, each tick.</summary>
    public virtual void OnTrigger2D(Frame f, EntityHandle entity, ref MapEvent mapEvent, TriggerInfo contact)
    {
    }
}

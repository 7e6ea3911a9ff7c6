/*
 * Each tick first counts down every MapEventManager, then updates every MapEvent entity through
 * its asset. When a countdown runs out, a weighted pick from the arena's list becomes a new event
 * entity, which from then on runs by itself and is ended by its own asset. Trigger overlaps go to
 * all running events, and each asset decides which concern it.
 */
namespace FloppyFray.Simulation;

/// <summary>Starts the arena's events on schedule, and passes each tick and overlap to those under way.</summary>
public sealed class MapEventSystem
    : SimulationSystem, ISignalOnComponentAdded<MapEventManager>, ISignalOnTriggerStay2D
{
    private const int SecondsToFirstEvent = 5;
    private const int SecondsBetweenEvents = 20;

    /// <summary>Made beforehand, because a tick must not allocate.</summary>
    private static readonly string[] Announcements =
        [.. Enum.GetValues<MapEventType>().Select(type => $"Spawn map event! {type}")];

    public void OnAdded(Frame f, EntityHandle entity, ref MapEventManager manager) =>
        manager.nextEventTimer = SecondsToFirstEvent;

    public override void Update(Frame f)
    {
        foreach (var entity in f.Filter<MapEventManager>())
            CountDown(f, ref f.Get<MapEventManager>(entity));

        foreach (var entity in f.Filter<MapEvent>())
        {
            ref var mapEvent = ref f.Get<MapEvent>(entity);
            f.FindAsset(mapEvent.asset)?.OnUpdate(f, entity, ref mapEvent);
        }
    }

    public void OnTriggerStay2D(Frame f, TriggerInfo contact)
    {
        foreach (var entity in f.Filter<MapEvent>())
        {
            ref var mapEvent = ref f.Get<MapEvent>(entity);
            f.FindAsset(mapEvent.asset)?.OnTrigger2D(f, entity, ref mapEvent, contact);
        }
    }

    private static void CountDown(Frame f, ref MapEventManager manager)
    {
        manager.nextEventTimer -= f.DeltaTime;
        if (manager.nextEventTimer > 0)
            return;

        // Set again before anything can fail, so a missing map asset or an empty pick waits for
        // the next turn instead of trying every tick. Turns come at about 5, 25 and 45 seconds
        // whether or not the last event is over, so events longer than 20 seconds can overlap.
        manager.nextEventTimer = SecondsBetweenEvents;
        if (f.GetMapAsset() is not { } map)
            SimulationLog.Error("An arena with a MapEventManager needs a CustomMapAsset.");
        else if (Utils.WeightedRandom(f, map.mapEventChances) is { } pick)
            Start(f, ref manager, pick);
    }

    private static void Start(Frame f, ref MapEventManager manager, MapEventInfo pick)
    {
        // The arena's own version goes before the config's general one; with neither, this turn
        // passes without an event.
        var asset = f.FindAsset(pick.customMapEventAsset) ?? f.Config.mapEventAssetDB.GetAsset(pick.mapEventType);
        if (asset is null)
            return;

        // The enum value serves as the index, which holds only while the values of MapEventType
        // run from 0 without gaps or duplicates.
        SimulationLog.Info(Announcements[(int)pick.mapEventType]);
        manager.mapEventAsset = asset;
        asset.CreateEvent(f);
    }
}

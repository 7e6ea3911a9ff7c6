namespace FloppyFray.Simulation;

/// <summary>An arena's own settings: the events that it stages.</summary>
public class CustomMapAsset : Asset
{
    public List<MapEventInfo> mapEventChances = [];
}

/// <summary>The settings of a gem rush arena.</summary>
public sealed class CustomMapAsset_GemRush : CustomMapAsset;

/// <summary>How likely an event is in an arena, and the arena's own version of it if it has one.</summary>
public sealed class MapEventInfo : IWeightedSimRandomItem
{
    public MapEventType mapEventType;
    public AssetRef<MapEventAsset> customMapEventAsset;
    public bool enabled = true;
    public FixedPoint chance = 1;

    public FixedPoint getRandomChance => enabled ? chance : 0;
}

/// <summary>Leads from a frame to its arena's settings.</summary>
public static class FrameMapAsset
{
    extension(Frame f)
    {
        public CustomMapAsset? GetMapAsset() => f.FindAsset(f.Map?.userAsset ?? default) as CustomMapAsset;
    }
}

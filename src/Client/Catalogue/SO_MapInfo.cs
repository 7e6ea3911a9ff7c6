namespace FloppyFray.Client;

/// <summary>An arena as matchmaking knows it.</summary>
public sealed class SO_MapInfo : IWeightedRandomItem
{
    /// <summary>Also the name of the arena in the simulation's content.</summary>
    public string mapName = "";

    public GameModeType gameMode;
    public Sprite icon = null!;
    public bool isUsed;
    public float mapSelectChance = 1;

    public AssetRef<Simulation.Framework.Map> simulationMap => new(AssetId.Of(mapName));

    public string localizedName => L.Text($"map:name:{mapName}");

    float IWeightedRandomItem.Weight => mapSelectChance;

    /// <summary>One of a mode's arenas, picked by weight; null when it has none that can be picked.</summary>
    public static SO_MapInfo? GetRandomMap(GameModeType mode)
    {
        var maps = VemoDB.mapInfos.FindAll(map => map.gameMode == mode && map.mapSelectChance > 0);
        return maps.Count > 0 ? MRandom.WeightedRandom(maps) : null;
    }
}

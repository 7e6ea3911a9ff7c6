namespace FloppyFray.Simulation.Framework;

/// <summary>The entities that a match starts with.</summary>
public sealed class Map : Asset
{
    /// <summary>The game's own settings for this map.</summary>
    public AssetRef<Asset> userAsset;

    /// <summary>The theme and the scenery; the simulation never reads it.</summary>
    public ContentNode? look;

    public List<EntityPrototype> Entities { get; } = [];

    /// <summary>
    /// Creates every entity before giving any its components, so that references may point either way.
    /// </summary>
    public void Load(Frame f)
    {
        f.MapId = Id.Value;
        var entities = Entities.Select(_ => f.Create()).ToArray();
        using (f.DeferAddedHooks())
        {
            for (var i = 0; i < entities.Length; i++)
                Entities[i].AddTo(f, entities[i], entities);
        }
    }
}

/// <summary>Fills the first frame with the entities of the map that the match was given.</summary>
public sealed class PrototypeSystem : SimulationSystem
{
    public override void OnInit(Frame f) => f.Map?.Load(f);
}

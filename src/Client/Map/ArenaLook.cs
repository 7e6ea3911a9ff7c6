namespace FloppyFray.Client;

/// <summary>The <c>look:</c> of an arena's file.</summary>
public sealed class ArenaLook
{
    public string theme = "workshop";

    /// <summary>Later ones are drawn over earlier ones.</summary>
    public List<DecorationLook> decorations = [];

    public GrandstandLook? grandstand;

    public static ArenaLook Of(Simulation.Framework.Map? arena) => arena?.look?.As<ArenaLook>() ?? new();
}

/// <summary>A picture that nothing collides with, placed by its pivot.</summary>
public sealed class DecorationLook
{
    public string sprite = "";
    public Vector2 at;
    public float scale = 1;
    public float angle;
    public bool flip;

    /// <summary>Stretches it to this many units, as a pillar is to reach its roof.</summary>
    public float height;

    /// <summary>Whether it is painted on the terrain, as a window is, instead of standing behind it.</summary>
    public bool onTerrain;
}

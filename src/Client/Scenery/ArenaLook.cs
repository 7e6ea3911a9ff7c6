namespace FloppyFray.Client;

/// <summary>The <c>look:</c> of an arena's file.</summary>
public sealed class ArenaLook
{
    public string theme = "workshop";

    /// <summary>Later ones are drawn over earlier ones, and all of them behind the terrain.</summary>
    public List<DecorationLook> decorations = [];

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
}

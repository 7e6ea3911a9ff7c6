namespace FloppyFray.Engine;

/// <summary>A widget that paints something in one main colour.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When off, the graphic is neither drawn nor hit, but keeps its room and its children.</summary>
    public bool Visible { get; set; } = true;
}

namespace FloppyFray.Engine;

/// <summary>The look of a rounded box. Lengths are UI units; a large radius makes a pill.</summary>
public sealed record PanelStyle
{
    public Color Color { get; init; } = Color.White;
    public float Radius { get; init; }
    public Insets Padding { get; init; }
    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>A darker band along the bottom for thickness; negative, a recess along the top.</summary>
    public float Lip { get; init; }

    /// <summary>How much lighter the upper half is, from 0 to 1.</summary>
    public float Gloss { get; init; }

    /// <summary>How much lighter a thin line along the top edge is, from 0 to 1.</summary>
    public float Rim { get; init; }

    /// <summary>How far a flat shadow shows below the box.</summary>
    public float Shadow { get; init; }
}

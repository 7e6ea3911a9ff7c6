namespace FloppyFray.Engine;

/// <summary>Where something sits along one axis, in reading order: left to right, or top to bottom.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>How heavy a font is.</summary>
public enum FontWeight
{
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
    Black = 900,
}

/// <summary>How text looks and how it fits its box. Lengths are UI units.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Default = new();

    public float Size { get; init; } = 24;
    public FontWeight Weight { get; init; } = FontWeight.Bold;
    public Color Color { get; init; } = Color.White;
    public Align Align { get; init; } = Align.Center;
    public Align VerticalAlign { get; init; } = Align.Center;
    public bool Wraps { get; init; }

    /// <summary>How far text may shrink to fit, as a share of its size, before it is cut short with dots.</summary>
    public float MinScale { get; init; } = 0.6f;

    /// <summary>The distance between lines as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>Extra room after each letter, and three times as much after a space, as a share of the size.</summary>
    public float LetterSpacing { get; init; }

    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far a copy in the outline's colour shows below the text.</summary>
    public float Shadow { get; init; }

    public TextStyle Left() => this with { Align = Align.Start };

    public TextStyle Right() => this with { Align = Align.End };

    public TextStyle Wrapped() => this with { Wraps = true };
}

/// <summary>Turns an alignment into arithmetic.</summary>
internal static class AlignExtensions
{
    /// <summary>The share of the spare room that lies before the aligned thing.</summary>
    public static float Share(this Align align) => align switch
    {
        Align.Center => 0.5f,
        Align.End => 1,
        _ => 0,
    };
}

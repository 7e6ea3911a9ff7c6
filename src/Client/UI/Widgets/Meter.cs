namespace FloppyFray.Client;

/// <summary>A bar that fills smoothly from the left, with room for a text across it.</summary>
public sealed class Meter : Panel
{
    public readonly Panel fillT;
    public readonly Label text = new("", Theme.Small with { Shadow = 0 });

    public Meter(Color? color = null, float height = 28) : base(Theme.Track)
    {
        (Height, BlocksPointer) = (height, false);

        // Never narrower than it is high, so that a small value is still a round bead.
        fillT = new Panel(Theme.Bead, color) { BlocksPointer = false, Anchor = Anchor.LeftEdge }.AtLeast(width: height);
        Add(fillT);
        Add(text);
        Value = 0;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = FloatMath.Clamp01(value);
            fillT.Visible = field > 0;
            UIExt.Anchor(fillT, 0, 0, Math.Max(field, float.Epsilon), 1);
        }
    }
}

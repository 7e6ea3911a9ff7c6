namespace FloppyFray.Client;

/// <summary>A stick that is pressed, dragged and let go by a finger or the mouse.</summary>
public sealed class DragDemo : Widget
{
    /// <summary>In UI units.</summary>
    private const float Radius = 48, PointerSize = 56;

    /// <summary>The shares of the loop at which the drag begins, is at full length, and ends.</summary>
    private const float Pressed = 0.1f, Stretched = 0.3f, Released = 0.75f;

    /// <summary>From the pointer's middle to where it presses.</summary>
    private static readonly Vector2 pointerTip = new(-18, 24);

    private static readonly Curve swingDegrees = new((Stretched, 140), (0.45f, -20), (0.6f, 140), (Released, -20));

    private readonly Panel knob = new Panel(Theme.Bead).Sized(36, 36).At(Anchor.Center);
    private readonly Image burst = new Image("fx/burst", 96, Theme.Yellow).At(Anchor.Center);
    private readonly Image pointer = new Image(size: PointerSize).At(Anchor.Center);

    public DragDemo() => Add(new Widget
    {
        new Panel(Theme.Bead with { OutlineColor = Theme.Muted, Lip = 0 }, Theme.Card.Color)
            .Sized(Radius * 2, Radius * 2).At(Anchor.Center),
        burst,
        knob,
        pointer,
    });

    public void SetPointer(string icon) => pointer.Sprite = Sprite.Load(RichText.SpriteFolder + icon);

    /// <param name="t">How far the loop has got, from 0 to 1.</param>
    public void Pose(string animation, float t)
    {
        var degrees = animation switch
        {
            StickHint.Jump or StickHint.Special => 65,
            StickHint.Attack => swingDegrees.Evaluate(t),
            _ => 0,
        };
        var reach = FloatMath.Direction(degrees) * Radius * FloatMath.InverseLerp(Pressed, Stretched, t);
        var sinceRelease = FloatMath.InverseLerp(Released, 1, t);
        var isHeld = t is > Pressed and < Released;

        knob.Color = isHeld ? Theme.Yellow : Color.White;
        knob.AnchoredPosition = isHeld ? reach : Vector2.Zero;
        (pointer.AnchoredPosition, pointer.Alpha) = (reach - pointerTip, 1 - sinceRelease);
        burst.Visible = t >= Released && animation is (StickHint.Special or StickHint.Ultimate);
        (burst.AnchoredPosition, burst.Alpha) = (reach, 1 - sinceRelease * sinceRelease);
        burst.LocalScale = new Vector2(FloatMath.Lerp(0.5f, 1, sinceRelease));
    }
}

/*
 * Turns drags along a track into a stepped value. OnDrag converts the pointer's position to a step
 * and passes it to SetValue, which stores the value and places the fill and knob. Owners call
 * SetValue to show a value, and hear of the player's choice through OnValueChanged when the drag
 * ends.
 */
namespace FloppyFray.Client;

/// <summary>A slider from 0 to 1 in steps, each with a tick whose pitch rises with the value.</summary>
public sealed class MSlider : WidgetComponent
{
    private const float KnobSize = 40;
    private const float PressedKnobScale = 0.95f;
    private const float PitchRange = 0.2f;

    public readonly Panel fillRectT = new(Theme.Track);
    public int valueSteps = 10;

    private readonly Panel fillT = new(Theme.Bead, Theme.Blue);
    private readonly Panel dotT = new(Theme.Bead with { Lip = 5, Shadow = 3 }, Color.White);
    private int prevStepValue;

    public MSlider()
    {
        fillRectT.Add(fillT);
        fillRectT.Add(dotT.Sized(KnobSize, KnobSize).Floating(Anchor.Center));
        Widget.Add(fillRectT.Sized(height: 24));
        // Half a knob of padding on each side leaves room for the knob's overhang at 0 and 1.
        this.Padded(new Insets(KnobSize / 2, 0)).Sized(height: 48).AtLeast(width: 280);
        Widget.Cursor = CursorShape.Hand;
        Widget.Dragged += OnDrag;
        SetValue(0);
    }

    /// <summary>Raised once, when the knob is let go.</summary>
    public event Action<float>? OnValueChanged;

    public float value { get; private set; }

    public bool isPressed { get; private set; }

    /// <summary>Moves the knob without a sound or an event.</summary>
    public void SetValue(float t)
    {
        // Stored as given; only the drawing is clamped, so 1.5 is kept while the knob stands at
        // the right end.
        value = t;
        var shown = FloatMath.Clamp01(t);
        UIExt.Anchor(fillT, 0, 0, shown, 1);
        dotT.Anchor = Anchor.Point(shown, 0.5f).Centered();
    }

    private void OnDrag(PointerEvent e)
    {
        isPressed = e.Phase != DragPhase.Ended;
        dotT.LocalScale = new Vector2(isPressed ? PressedKnobScale : 1);
        // The end of a drag reports the value of the last move and does not read the pointer
        // again.
        if (!isPressed)
        {
            MSound.Play("slider_up_0");
            OnValueChanged?.Invoke(value);
            return;
        }

        if (e.Phase == DragPhase.Began)
            MSound.Play("slider_down_0");

        var track = fillRectT.Rect;
        var along = FloatMath.InverseLerp(track.Min.X, track.Max.X, fillRectT.ScreenToLocal(e.Position).X);
        // The cast rounds down: with 10 steps, 0.57 along the track gives step 5 and value 0.5,
        // and 1 is reached only at the right end. valueSteps must be above zero, as the next line
        // divides by it.
        var stepValue = (int)(FloatMath.Clamp01(along) * valueSteps);
        SetValue((float)stepValue / valueSteps);
        if (stepValue != prevStepValue)
            MSound.Play("slider_step_0", modifier: new SoundModifier(pitch: 1 + PitchRange * value));
        prevStepValue = stepValue;
    }
}

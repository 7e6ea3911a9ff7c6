/*
 * Keeps the on/off state and draws it as a sliding knob on a coloured track. A click flips
 * isEnabled and calls OnToggle but moves nothing on screen; the switch changes its look when Draw
 * is called, which sets state and picture together and raises no event.
 */
namespace FloppyFray.Client;

/// <summary>An on/off switch. A click reports the new state; its owner then has it drawn.</summary>
public sealed class MToggle : WidgetComponent
{
    private const float KnobTravel = 22;
    private const float OffPitch = 0.75f;

    public Action<bool>? OnToggle;

    private readonly Sprite? enabledSprite = Sprite.Load("ui/toggle_on");
    private readonly Sprite? disabledSprite = Sprite.Load("ui/toggle_off");
    private readonly Image toggleImage = new(size: 44);
    private readonly Panel track = new(Theme.Track);

    public MToggle()
    {
        track.Add(toggleImage);
        Widget.Add(track);
        this.Sized(96, 52);
        Widget.Cursor = CursorShape.Hand;
        Widget.Clicked += _ =>
        {
            isEnabled = !isEnabled;
            OnToggle?.Invoke(isEnabled);
            // Played after the handler, so if that calls Draw with another state, the pitch
            // follows the state it left.
            MSound.Play("ui_toggle_0", modifier: new SoundModifier(pitch: isEnabled ? 1 : OffPitch));
        };
        Draw(false);
    }

    public bool isEnabled { get; private set; }

    public void Draw(bool enabled)
    {
        isEnabled = enabled;
        toggleImage.Sprite = enabled ? enabledSprite : disabledSprite;
        toggleImage.AnchoredPosition = new Vector2(enabled ? KnobTravel : -KnobTravel, 0);
        track.Color = enabled ? Theme.Green : Theme.Track.Color;
    }
}

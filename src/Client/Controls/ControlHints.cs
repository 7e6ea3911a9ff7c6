/*
 * Shows key and mouse hints and fades each one out once the player has done what it teaches.
 * Observe takes the first step of a fade and OnUpdate carries it on, since an Alpha below 1 is
 * itself the mark of a hint that is fading. Nothing here raises a hint's Alpha again, so a faded
 * one stays gone.
 */
namespace FloppyFray.Client;

/// <summary>Stands in for the resting sticks at a keyboard. Each hint stays until it has been acted on.</summary>
public sealed class ControlHints : WidgetComponent
{
    private const float FadeSeconds = 1.5f;

    /// <summary>In UI units.</summary>
    private const float IconSize = 40;

    private readonly Widget walk = Hint("controls:walk", new KeyCap("A", IconSize), new KeyCap("D", IconSize));
    private readonly Widget jump = Hint("controls:jump", new KeyCap("W", IconSize));
    private readonly Widget attack = Hint("controls:attack", Theme.Icon("mouse_left", IconSize));

    public ControlHints()
    {
        Widget.TakesInput = false;
        Widget.Add(new Row(spacing: 24) { walk, jump, attack });
    }

    /// <summary>Takes note of what the player is doing.</summary>
    public void Observe(Vector2 move, Vector2 arm)
    {
        StartFading(walk, move.X != 0);
        StartFading(jump, move.Y > 0);
        StartFading(attack, arm != Vector2.Zero);
    }

    protected override void OnUpdate()
    {
        Widget.Alpha = MInput.inputType == InputType.KeyboardMouse ? 1 : 0;
        foreach (var hint in (ReadOnlySpan<Widget>)[walk, jump, attack])
        {
            if (hint.Alpha < 1)
                Fade(hint);
        }
    }

    private static void StartFading(Widget hint, bool wasUsed)
    {
        // Only a hint at full Alpha is started here; otherwise a held key would add a step per
        // call on top of OnUpdate's and hurry the fade.
        if (wasUsed && hint.Alpha == 1)
            Fade(hint);
    }

    /// <summary>
    /// A frame of 0.015 seconds takes off 0.01, so 100 such frames empty the hint; Max then holds
    /// it at 0.
    /// </summary>
    private static void Fade(Widget hint) => hint.Alpha = Math.Max(hint.Alpha - Time.UnscaledDelta / FadeSeconds, 0);

    private static Row Hint(string textKey, params Widget[] icons) =>
        new(spacing: 4) { icons, new Spacer(0), new Label(L.Text(textKey), Theme.Small) };
}

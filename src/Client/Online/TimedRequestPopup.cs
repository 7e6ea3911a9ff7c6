/*
 * Shows one request at a time as a card at the top of the screen, with a bar that runs down while
 * it waits. Show fills the card and starts the countdown, OnUpdate drains it, and a button press
 * or an empty bar leads to Hide. The field open marks a request as pending; Hide clears it before
 * the fade-out, so a card that is still fading has no countdown and its buttons do nothing.
 */
namespace FloppyFray.Client;

/// <summary>A request from another player. The text is already localized.</summary>
public sealed record TimedRequestArgs(PlayerInfo fromUser, string infoText, Action<RequestAnswer>? Callback);

/// <summary>Offers a friend request or an invitation for a few seconds. Left alone, it is never answered.</summary>
public sealed class TimedRequestPopup : WidgetComponent
{
    private const float FadeSeconds = 0.3f;
    private const float RoomForToasts = 152;

    public readonly MButton acceptButton = MButton.Icon("check", Theme.Green, size: 56).Named("Accept");
    public readonly MButton rejectButton = MButton.Icon("close", Theme.Red, size: 56).Named("Reject");
    public float secondsToAnswer = 6;

    private readonly ProfileDrawer profileDrawer = new(size: 72);
    private readonly Label nameText = new("", Theme.Heading.Left());
    private readonly Label infoText = new("", Theme.Caption.Left());
    private readonly Meter progressbarT = new(height: 16);
    private readonly Panel windowT;
    private TimedRequestArgs? open;
    private Routine? fade;
    private float progress;

    public TimedRequestPopup()
    {
        windowT = new Panel(Theme.Card)
        {
            new Column(spacing: 12)
            {
                new Row(spacing: 12)
                {
                    profileDrawer.Node,
                    new Column(spacing: 0) { nameText, infoText }.Growing(),
                    rejectButton.OnClickSet(() => Answer(RequestAnswer.Reject)),
                    acceptButton.OnClickSet(() => Answer(RequestAnswer.Accept)),
                },
                progressbarT,
            },
        }.Padded(16).Sized(560);
        Widget.Add(windowT.At(Anchor.Top, y: -RoomForToasts).Hidden());
    }

    /// <summary>Replaces any request that is still on show.</summary>
    public void Show(TimedRequestArgs args)
    {
        (open, progress) = (args, 1);
        nameText.Text = RichText.Escape(args.fromUser.username);
        infoText.Text = args.infoText;
        profileDrawer.Draw(args.fromUser.profileIcon);
        windowT.Active = true;
        Fade(show: true);
        VemoTween.inst.Punch(windowT, duration: 0.2f, strength: 0.3f);
        MSound.Play("invite_0");
    }

    public void Hide()
    {
        open = null;
        Fade(show: false);
    }

    protected override void OnUpdate()
    {
        if (open is null)
            return;

        // Progress is the share of time left: with 6 seconds to answer, a frame of 0.03 seconds
        // takes off 0.005.
        progress -= Time.Delta / secondsToAnswer;
        progressbarT.Value = progress;
        if (progress <= 0)
            Hide();
    }

    private void Answer(RequestAnswer answer)
    {
        if (open is not { } request)
            return;

        // Hiding first clears open, so a second click can't answer again, and a callback that
        // calls Show gets a card that this Hide no longer closes.
        Hide();
        request.Callback?.Invoke(answer);
    }

    private void Fade(bool show)
    {
        // An older fade left running would keep writing Alpha, and a late fade-out would
        // deactivate the window that Show has just activated.
        fade?.Stop();
        fade = StartRoutine(CoroutineUtils.Lerp01(
            FadeSeconds, realtime: true, t => windowT.Alpha = show ? t : 1 - t, () => windowT.Active = show));
    }
}

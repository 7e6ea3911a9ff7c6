/*
 * Shows a fraction as a strip of fill, with a second strip that trails behind it after a loss.
 * SetValue changes the fill and makes the bar visible, which restarts the hide timer, while
 * Correct changes the fill alone. Each late update then moves the bar to its target, hides it once
 * the timer has run out and lets the trailing strip catch up.
 */
namespace FloppyFray.Client;

/// <summary>A bar that floats over something, and hides itself when it has had no news for a while.</summary>
public sealed class Healthbar : PoolObject
{
    public const string JumpSubtype = "jump";

    /// <summary>In seconds.</summary>
    private const float hideTime = 2;

    /// <summary>How fast the pale piece that was just lost shrinks, in bar lengths a second.</summary>
    private const float LossDrainSpeed = 0.5f;

    private const float Border = 4;

    public readonly Image fillImage;

    private readonly Image lossImage;
    private readonly Panel frame;
    private FollowTarget? target;
    private float lastUpdateTime;

    private Healthbar(float width, float height, Color color, Color lossColor)
    {
        (fillImage, lossImage) = (Strip(color), Strip(lossColor));
        frame = new Panel(Theme.Ink, height / 2) { lossImage, fillImage }.Padded(Border).Sized(width, height);

        // Taking the border off the frame's radius keeps the two curves parallel: at height 22 the
        // frame has 11 and the strips 7.
        Image Strip(Color tint) =>
            new(Sprite.White, color: tint) { Mode = ImageMode.Stretch, CornerRadius = height / 2 - Border };
    }

    public bool isShown => frame.Alpha > 0;

    public override void OnPop()
    {
        base.OnPop();
        // Both strips are set, or a reused bar would start by draining a loss from its last use.
        fillImage.FillAmount = lossImage.FillAmount = 1;
        Hide();
    }

    public override void OnPush()
    {
        base.OnPush();
        target = null;
    }

    public void Show(bool show)
    {
        // Only the alpha changes here; the node's Active flag belongs to EnableFull.
        frame.Alpha = show ? 1 : 0;
        if (show)
            lastUpdateTime = Time.Now;
    }

    public void Hide() => Show(false);

    public void SetValue(float fraction)
    {
        Correct(fraction);
        Show(true);
    }

    /// <summary>Changes the value without calling attention to it.</summary>
    public void Correct(float fraction) => fillImage.FillAmount = FloatMath.Clamp01(fraction);

    public void SetTarget(FollowTarget followed) => target = followed;

    public void SetColor(Color color) => fillImage.Color = color;

    public void EnableFull(bool enable) => Node.Active = enable;

    protected override Node CreateNode() => frame;

    protected override void OnLateUpdate()
    {
        if (target is not null)
            Node.Position = target.GetPosition();
        if (isShown && Time.Now > lastUpdateTime + hideTime)
            Hide();
        // The maximum stops the trail at the fill and lifts it at once when the value rises. After
        // a drop from 1 to 0.6 it needs 0.4 / 0.5 = 0.8 seconds to catch up.
        lossImage.FillAmount = Math.Max(fillImage.FillAmount, lossImage.FillAmount - LossDrainSpeed * Time.Delta);
    }

    [Registers]
    private static void Register()
    {
        Pool.Register(() => new Healthbar(120, 22, Theme.Green, Color.White));
        // The clear loss colour makes the trail invisible on this kind, though it is still worked
        // out.
        Pool.Register(() => new Healthbar(72, 16, Theme.Yellow, Color.Clear), JumpSubtype);
    }
}

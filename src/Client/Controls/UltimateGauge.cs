namespace FloppyFray.Client;

/// <summary>The face of the ultimate stick: the hero's sign, which fills with colour and then beckons.</summary>
public sealed class UltimateGauge : WidgetComponent
{
    private const float FullCharge = 0.999f;

    /// <summary>The ring moves in steps, since its outline is made anew whenever it changes.</summary>
    private const float RingSteps = 100;

    private const float RaysDegreesPerSecond = 30;
    private const float PulseRadiansPerSecond = 6;
    private const float PulseSize = 0.06f;

    public readonly Image ultimateJoystickBGImage = new Image("fx/rays", 220, Theme.Yellow).Floating(Anchor.Center);
    public readonly Image ultimateChargeImage =
        new Image(Sprite.Disc, 120, Theme.Yellow) { Fill = ImageFill.Radial }.At(Anchor.Center);

    private readonly Image icon = new Image(size: 76).At(Anchor.Center);
    private readonly Image mouseHint = new Image("icons/mouse_right", 48).Floating(Anchor.TopLeft);

    public UltimateGauge() => Widget.Add(new Widget
    {
        ultimateJoystickBGImage,
        ultimateChargeImage,
        new Image(Sprite.Disc, 96, Theme.Card.Color).At(Anchor.Center),
        icon,
        mouseHint,
    });

    public void SetHero(HeroType hero) => icon.Sprite = VemoDB.HeroOrDefault(hero).UltimateIcon;

    /// <summary>Whether the ultimate can be used now: charged, and in the hands of a fighter who is up.</summary>
    public bool IsFull { get; private set; }

    public void SetCharge(float charge, bool canUse = true)
    {
        IsFull = canUse && charge >= FullCharge;
        ultimateChargeImage.FillAmount = charge >= FullCharge ? 1 : MathF.Floor(charge * RingSteps) / RingSteps;
        ultimateChargeImage.Color = canUse ? Theme.Yellow : Theme.Grey;
        ultimateJoystickBGImage.Visible = IsFull;
        icon.Grayscale = IsFull ? 0 : 1;
    }

    protected override void OnUpdate()
    {
        mouseHint.Visible = IsFull && MInput.inputType == InputType.KeyboardMouse;
        ultimateJoystickBGImage.LocalRotation = Time.Now * RaysDegreesPerSecond;
        icon.LocalScale = new Vector2(IsFull ? 1 + PulseSize * MathF.Sin(Time.Now * PulseRadiansPerSecond) : 1);
    }
}

namespace FloppyFray.Client;

/// <summary>An amount to show flying between two points of the screen; with no end it flies to the counter.</summary>
public sealed record CurrencyAnimationArgs(
    Currency currency, Vector2 start, Vector2? end = null, float scale = 1, Action? Callback = null);

/// <summary>The money fly-in: coins burst from a point and count the shown balance up as they reach it.</summary>
public sealed class UIParticles : WidgetComponent
{
    private const int MoneyPerBonusCoin = 300;
    private const int MaxBonusCoins = 10;
    private const int CountingStep = 5;
    private const float MaxLaunchDelaySeconds = 0.25f;
    private const float PunchSeconds = 0.25f;
    private const float PunchStrength = 0.3f;

    private static readonly HostLocal<UIParticles?> instance = new();

    public string spawnSound = "coins_0";
    public IntPair particlesMinMax = new(7, 11);

    /// <summary>The coins' first speed, in lengths of the screen's longer side a second.</summary>
    public Vector2 velocityMinMax = new(0.9f, 2f);

    private readonly Label moveToAnchorT;
    private readonly List<Burst> bursts = [];

    public UIParticles(Label counter) => (moveToAnchorT, Widget.TakesInput) = (counter, false);

    public static UIParticles inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init() => inst = this;

    /// <summary>Grants the money at once; only the counter waits for the coins.</summary>
    public void AddMoneyWithParticles(Vector2 screenPosition, int amount)
    {
        Economy.inst.Add(Currency.Money(amount), new CurrencyChangeArgs { updateVisuals = false });
        FlyIn(new CurrencyAnimationArgs(Currency.Money(amount), screenPosition));
    }

    /// <summary>Shows money arriving that has been granted already.</summary>
    public void FlyIn(CurrencyAnimationArgs args)
    {
        var bonus = Math.Clamp(args.currency.amount / MoneyPerBonusCoin, 1, MaxBonusCoins);
        var burst = new Burst(args, MRandom.Range(particlesMinMax) + bonus);
        bursts.Add(burst);
        for (var i = 0; i < burst.particlesToAllMoney; i++)
            this.Wait(() => Launch(burst), MRandom.Range(0, MaxLaunchDelaySeconds));

        MSound.Play(spawnSound);
        FX.Vibrate(VibrationType.Medium);
    }

    private void Launch(Burst burst)
    {
        var coin = Pool.Get<CurrencyParticle>(parent: Widget)!;
        coin.Node.Position = burst.args.start;
        coin.scale = burst.args.scale;
        coin.text.Text = MFormat.CurrencyIcon(burst.args.currency.type);
        coin.velocity = FloatMath.Direction(MRandom.Range(0f, 360f))
            * (MRandom.Range(velocityMinMax) * UIUtils.ScreenMaxDimension);
        coin.targetPosition = burst.args.end ?? moveToAnchorT.WorldRect.Center;
        coin.OnFinish = () => Arrive(burst);
        coin.Init();
    }

    // Counting back from the real balance stays right however bursts and purchases overlap.
    private void Arrive(Burst burst)
    {
        var isLast = ++burst.currentParticlesMoney == burst.particlesToAllMoney;
        if (isLast)
            bursts.Remove(burst);

        var shown = Economy.inst.Get(CurrencyType.Money).amount - bursts.Sum(each => each.MoneyInFlight);
        if (bursts.Count > 0)
            shown = VemoMath.RoundTo(Math.Max(shown, 0), CountingStep, up: false);

        moveToAnchorT.Text = MFormat.Money(shown);
        VemoTween.inst.Punch(moveToAnchorT, PunchSeconds, PunchStrength);
        MSound.Play("coin_collect_0");
        FX.Vibrate(VibrationType.Light);
        if (isLast)
            burst.args.Callback?.Invoke();
    }

    private sealed class Burst(CurrencyAnimationArgs args, int coins)
    {
        public readonly CurrencyAnimationArgs args = args;
        public readonly int particlesToAllMoney = coins;

        /// <summary>How many of the coins have arrived.</summary>
        public int currentParticlesMoney;

        public int MoneyInFlight => args.currency.type == CurrencyType.Money
            ? (int)Math.Ceiling(args.currency.amount * (1 - (double)currentParticlesMoney / particlesToAllMoney))
            : 0;
    }
}

namespace FloppyFray.Client;

/// <summary>The money fly-in: coins burst from a point and count the shown balance up as they reach it.</summary>
public sealed class UIParticles : WidgetComponent
{
    private const int MoneyPerBonusCoin = 300;
    private const int MaxBonusCoins = 10;
    private const int CountingStep = 5;
    private const float MaxLaunchDelaySeconds = 0.25f;
    private const float PunchSeconds = 0.25f;
    private const float PunchStrength = 0.3f;

    public string spawnSound = "coins_0";
    public IntPair particlesMinMax = new(7, 11);

    /// <summary>The coins' first speed, in lengths of the screen's longer side a second.</summary>
    public Vector2 velocityMinMax = new(0.9f, 2f);

    private readonly Label counter;
    private readonly List<Burst> bursts = [];

    public UIParticles(Label counter) => (this.counter, Widget.TakesInput) = (counter, false);

    public static UIParticles inst { get; private set; } = null!;

    public void Init() => inst = this;

    /// <summary>Grants the money at once; only the counter waits for the coins.</summary>
    public void AddMoneyWithParticles(Vector2 screenPosition, int amount)
    {
        Economy.inst.Add(Currency.Money(amount), new CurrencyChangeArgs { updateVisuals = false });
        FlyIn(screenPosition, amount);
    }

    /// <summary>Shows money arriving that has been granted already.</summary>
    public void FlyIn(Vector2 screenPosition, int amount)
    {
        int coins = MRandom.Range(particlesMinMax) + Math.Clamp(amount / MoneyPerBonusCoin, 1, MaxBonusCoins);
        var burst = new Burst(amount, coins);
        bursts.Add(burst);
        for (int i = 0; i < coins; i++)
            this.Wait(() => Launch(screenPosition, burst), MRandom.Range(0, MaxLaunchDelaySeconds));

        MSound.Play(spawnSound);
        FX.Vibrate(VibrationType.Medium);
    }

    private void Launch(Vector2 from, Burst burst)
    {
        var coin = Pool.Get<CurrencyParticle>(parent: Widget)!;
        coin.Node.Position = from;
        coin.text.Text = MFormat.CurrencyIcon(CurrencyType.Money);
        coin.velocity = FloatMath.Direction(MRandom.Range(0f, 360f))
            * (MRandom.Range(velocityMinMax) * UIUtils.ScreenMaxDimension);
        coin.targetPosition = counter.WorldRect.Center;
        coin.OnFinish = () => Arrive(burst);
        coin.Init();
    }

    // Counting back from the real balance stays right however bursts and purchases overlap.
    private void Arrive(Burst burst)
    {
        if (--burst.CoinsInFlight == 0)
            bursts.Remove(burst);

        int shown = Economy.inst.Get(CurrencyType.Money).amount - bursts.Sum(each => each.MoneyInFlight);
        if (bursts.Count > 0)
            shown = VemoMath.RoundTo(Math.Max(shown, 0), CountingStep, up: false);

        counter.Text = MFormat.Money(shown);
        VemoTween.inst.Punch(counter, PunchSeconds, PunchStrength);
        MSound.Play("coin_collect_0");
        FX.Vibrate(VibrationType.Light);
    }

    private sealed class Burst(int money, int coins)
    {
        private readonly double moneyPerCoin = (double)money / coins;

        public int CoinsInFlight { get; set; } = coins;

        public int MoneyInFlight => (int)Math.Ceiling(moneyPerCoin * CoinsInFlight);
    }
}

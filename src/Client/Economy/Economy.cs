namespace FloppyFray.Client;

/// <summary>The one way to change the profile's balances.</summary>
public sealed partial class Economy : Component
{
    /// <summary>Raised with the old balance and the new one.</summary>
    public static event Action<CurrencyChangeArgs, Currency, Currency>? OnCurrencyChanged;

    public static Economy inst { get; private set; } = null!;

    public void Init() => inst = this;

    public Currency Get(CurrencyType type) => GameData.container.currencies.GetValueOrDefault(type, new(type, 0));

    public bool CanBuy(Currency price) => Get(price.type).amount >= price.amount;

    public void Add(Currency change, CurrencyChangeArgs? args = null)
    {
        var old = Get(change.type);
        var changed = new Currency(change.type, old.amount + change.amount);
        GameData.container.currencies[change.type] = changed;
        OnCurrencyChanged?.Invoke(args ?? new CurrencyChangeArgs(), old, changed);
        if (change.amount > 0)
            MFirebase.inst.LogEarnCurrency(change);
    }

    public void AddMoney(int amount) => Add(Currency.Money(amount));

    /// <summary>Takes the price without asking whether it is there; see <see cref="CanBuy"/>.</summary>
    public void Buy(Currency price) => Add(price with { amount = -price.amount });

    /// <summary>Announces every balance again, so that whatever shows one redraws it.</summary>
    public void RefreshCurrencies()
    {
        foreach (var type in GameData.container.currencies.Keys.ToArray())
            Add(new Currency(type, 0));
    }

    protected override void OnDestroy()
    {
        if (inst == this)
            OnCurrencyChanged = null;
    }
}

namespace FloppyFray.Client;

/// <summary>The one way to change the profile's balances.</summary>
public sealed class Economy : Component
{
    private static readonly HostLocal<Action<CurrencyChangeArgs, Currency, Currency>?> onCurrencyChangedHandlers = new();
    private static readonly HostLocal<Economy?> instance = new();

    /// <summary>Raised with the old balance and the new one.</summary>
    public static event Action<CurrencyChangeArgs, Currency, Currency>? OnCurrencyChanged
    {
        add => onCurrencyChangedHandlers.Value += value;
        remove => onCurrencyChangedHandlers.Value -= value;
    }

    public static Economy inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init() => inst = this;

    public Currency Get(CurrencyType type) => Game.data.currencies.GetValueOrDefault(type, new(type, 0));

    public bool CanBuy(Currency price) => Get(price.type).amount >= price.amount;

    public void Add(Currency change, CurrencyChangeArgs? args = null)
    {
        var old = Get(change.type);
        var changed = new Currency(change.type, old.amount + change.amount);
        Game.data.currencies[change.type] = changed;
        onCurrencyChangedHandlers.Value?.Invoke(args ?? new CurrencyChangeArgs(), old, changed);
        if (change.amount > 0)
            MFirebase.inst.LogEarnCurrency(change);
    }

    public void AddMoney(int amount) => Add(Currency.Money(amount));

    /// <summary>Takes the price without asking whether it is there; see <see cref="CanBuy"/>.</summary>
    public void Buy(Currency price) => Add(price with { amount = -price.amount });

    /// <summary>Announces every balance again, so that whatever shows one redraws it.</summary>
    public void RefreshCurrencies()
    {
        foreach (var type in Game.data.currencies.Keys.ToArray())
            Add(new Currency(type, 0));
    }

    /// <summary>Asks whether to buy an item, and on a yes takes the price and calls <paramref name="OnBuy"/>.</summary>
    public void BuyDialog(string itemUniqueID, string itemName, Currency price, Action? OnBuy)
    {
        if (Refuses(itemName, price))
            return;

        WindowManager.Open(new W_DialogData(
            L.Text("shop.buy_dialog_title"),
            L.Text("shop.buy_dialog_message", itemName, MFormat.Currency(price)),
            new DialogOption(L.CANCEL, VemoDB.BUTTON_GREY, Color.White, null),
            new DialogOption(L.Text("shop.buy"), VemoDB.BUTTON_GREEN, Color.White, Confirm)));

        void Confirm()
        {
            // The money may have gone while the dialog was open or waiting behind another.
            if (Refuses(itemName, price))
                return;

            Buy(price);
            MSound.Play("purchase_0");
            MSound.Play("coins_0");
            FX.Vibrate(VibrationType.Medium);
            OnBuy?.Invoke();
            MFirebase.inst.LogSpendCurrency(price, itemUniqueID);
        }
    }

    protected override void OnDestroy()
    {
        if (inst == this)
            onCurrencyChangedHandlers.Value = null;
    }

    private bool Refuses(string itemName, Currency price)
    {
        if (CanBuy(price))
            return false;

        GameUI.Dialog_NotEnoughMoney(itemName);
        return true;
    }
}

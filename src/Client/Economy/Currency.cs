namespace FloppyFray.Client;

/// <summary>The kinds of balance that a profile can hold.</summary>
public enum CurrencyType
{
    None,
    Money,
    Gem,
    Ads,
}

/// <summary>A price, a change or a balance.</summary>
public struct Currency(CurrencyType type, int amount)
{
    public int amount = amount;
    public CurrencyType type = type;

    public static Currency Money(int amount) => new(CurrencyType.Money, amount);

    public override readonly string ToString() => $"({amount} {type})";
}

/// <summary>How a change of balance is to be shown.</summary>
public sealed class CurrencyChangeArgs
{
    /// <summary>False when the caller counts the balance up on screen itself.</summary>
    public bool updateVisuals = true;
}

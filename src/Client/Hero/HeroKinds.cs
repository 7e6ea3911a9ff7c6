/*
 * Builds the passive and ultimate texts of the hero kinds by passing numbers from the simulation's
 * assets to the localized strings. The generic base finds the typed asset behind assetRef and has
 * helpers that turn fixed-point values into display text. Subclasses override the getters whose
 * texts quote numbers; a getter left alone falls back to the plain lookup in HeroSO. Numbers are
 * passed by position, so their order has to suit the localized text.
 */
namespace FloppyFray.Client;

/// <summary>A hero whose texts quote its definition, so that the shop cannot drift from the rules.</summary>
public abstract class HeroSO<TAsset> : HeroSO where TAsset : HeroAsset
{
    private TAsset? m_Asset;

    /// <summary>
    /// Looks the asset up on first use and keeps it. A null result and an asset of another type
    /// both end in the exception, and as nothing is stored then, the next read tries again.
    /// </summary>
    public TAsset asset => m_Asset ??= SimulationContent.Assets.Find(assetRef) as TAsset
        ?? throw new InvalidDataException($"The hero {heroType} names no {typeof(TAsset).Name}.");

    /// <summary>
    /// Takes a share, not a percentage: 0.25 is handed on as 25. Set lessIsBetter for a stat whose
    /// fall helps the player.
    /// </summary>
    protected static string SignedPercent(FixedPoint share, bool lessIsBetter = false) =>
        MFormat.StatSigned(share.AsFloat * 100, percent: true, lessIsBetter);

    protected static string Whole(FixedPoint value) => MFormat.StatSimple(value.AsFloat, 0);

    protected static string Seconds(FixedPoint value) => MFormat.TimeWithIcon(value.AsFloat);
}

/// <summary>Quotes the extra health and the rage.</summary>
public sealed class HeroSO_Default : HeroSO<HeroAsset_Default>
{
    public override string GetPassiveString() => L.Text(heroPassiveLKey, SignedPercent(asset.healthModifier));

    public override string GetUltimateString() =>
        L.Text(heroUltimateLKey, MFormat.StatSigned(asset.ragePower.AsFloat), Seconds(asset.ragePowerDuration));
}

/// <summary>Quotes the nimbleness and the teleport's reach.</summary>
public sealed class HeroSO_Ninja : HeroSO<HeroAsset_Ninja>
{
    public override string GetPassiveString() => L.Text(
        heroPassiveLKey,
        MFormat.StatSigned(asset.speedBonus.AsFloat),
        MFormat.StatSigned(asset.jumpHeightBounus.AsFloat));

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the player's locale; a
    /// distance of 6 reads 6.0.
    /// </summary>
    public override string GetUltimateString() => L.Text(
        heroUltimateLKey,
        FormattableString.Invariant($"{asset.ultimateTeleportDistance.AsFloat:F1}").Color(VemoDB.TEXT_STAT));
}

/// <summary>Quotes the resistance to explosions.</summary>
public sealed class HeroSO_Miner : HeroSO<HeroAsset_Miner>
{
    /// <summary>
    /// The asset holds the share of the damage that still gets through, while the text quotes what
    /// is kept off: 0.6 gives 1 - 0.6 = 0.4, shown as 40 percent.
    /// </summary>
    public override string GetPassiveString() =>
        L.Text(heroPassiveLKey, SignedPercent(1 - asset.explosionDamageReceivePercent));
}

/// <summary>Quotes the slowing.</summary>
public sealed class HeroSO_Snowman : HeroSO<HeroAsset_Snowman>
{
    public override string GetPassiveString() => L.Text(
        heroPassiveLKey,
        MFormat.StatSimple(asset.slownessValue.AsFloat, 1),
        MFormat.StatSimple(asset.slownessDuration.AsFloat, 1));
}

/// <summary>Quotes the weight saved.</summary>
public sealed class HeroSO_Astronaut : HeroSO<HeroAsset_Astronaut>
{
    /// <summary>
    /// The scale is the share of gravity that remains, so its complement is the weight saved: 0.7
    /// quotes 0.3 as a percentage.
    /// </summary>
    public override string GetPassiveString() =>
        L.Text(heroPassiveLKey, MFormat.FloatToPercent(1 - asset.gravityScale.AsFloat).Color(VemoDB.TEXT_STAT));
}

/// <summary>Quotes the execution and the stock of barrels.</summary>
public sealed class HeroSO_Pirate : HeroSO<HeroAsset_Pirate>
{
    public override string GetPassiveString() =>
        L.Text(heroPassiveLKey, Whole(asset.executeHealthThreshold) + MFormat.Icon(IconType.Heart));

    public override string GetUltimateString() =>
        L.Text(heroUltimateLKey, Whole(asset.maxBarrels), Seconds(asset.gainBarrelTime));
}

/// <summary>Quotes the reload time saved and the laser.</summary>
public sealed class HeroSO_Robot0 : HeroSO<HeroAsset_Robot0>
{
    /// <summary>
    /// Negated so that a reduction of 0.2 reads as -20 percent, with lessIsBetter marking the minus
    /// as a gain.
    /// </summary>
    public override string GetPassiveString() => L.Text(
        heroPassiveLKey, SignedPercent(-asset.cooldownReduction, lessIsBetter: true) + MFormat.Icon(IconType.Time));

    public override string GetUltimateString()
    {
        // Here x is the low end and y the high end, so 10 and 40 read 10-40 ahead of the icon.
        var damage = asset.laserDamagePerSecMinMax;
        var range = $"{Whole(damage.x)}-{Whole(damage.y)}{MFormat.Icon(IconType.Damage)}";
        return L.Text(heroUltimateLKey, Seconds(asset.fullLaserChargeTime), range);
    }
}

/// <summary>Has no numbers to quote.</summary>
public sealed class HeroSO_BackroomsGuy : HeroSO<HeroAsset_BackroomsGuy>;

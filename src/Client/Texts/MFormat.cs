/*
 * Turns numbers, spans and enum values into strings for rich-text labels. Numbers are written in
 * the invariant culture, here or in the table behind L, so the system's language cannot change
 * their separators. Icon and CurrencyIcon both go through SpriteTag, and the money, currency and
 * time texts embed the result. Unit words come from L and colours from VemoDB.
 */
using System.Globalization;
using static System.FormattableString;

namespace FloppyFray.Client;

/// <summary>The pictures that can stand inside a text.</summary>
public enum IconType
{
    None,
    Money,
    Gem,
    Time,
    Heart,
    Damage,
    Kill,
    Trophy,
}

/// <summary>Rich-text fragments for money, statistics and times.</summary>
public static class MFormat
{
    public const string ColorEndTag = "</color>";

    /// <summary>
    /// TimeUpToMonths divides whole days by this and drops the rest: 30 days stay days, 31 to 61
    /// days are one month.
    /// </summary>
    private const int DaysPerMonth = 31;

    /// <summary>
    /// The sprite is named by the member's lower-cased name, IconType.Money as money, so renaming a
    /// member changes the sprite asked for.
    /// </summary>
    public static string Icon(IconType icon) => SpriteTag(icon);

    public static string CurrencyIcon(CurrencyType currency) => SpriteTag(currency);

    public static string Money(int money) => SplitThousands(money, ',') + Icon(IconType.Money);

    public static string Currency(Currency currency) =>
        $"{SplitThousands(currency.amount, ',')} {CurrencyIcon(currency.type)}";

    /// <summary>
    /// N0 groups with commas in the invariant culture, which are then swapped: 1234567 with a space
    /// gives 1 234 567.
    /// </summary>
    public static string SplitThousands(int value, char delimiter) =>
        value.ToString("N0", CultureInfo.InvariantCulture).Replace(',', delimiter);

    public static string Reverse(string s) => string.Concat(s.Reverse());

    /// <summary>
    /// Takes a share, so 0.256 gives 25.6%; the percent flag of StatSigned only appends the sign
    /// and does not multiply.
    /// </summary>
    public static string FloatToPercent(float value) => Invariant($"{value * 100:F1}%");

    /// <summary>A change with its sign, coloured by whether it is good; inverted, less is better.</summary>
    public static string StatSigned(float value, bool percent = false, bool invertPositivity = false)
    {
        var suffix = percent ? "%" : "";
        // The negated test also sends NaN here. Adding 0f turns a negative zero into 0, which
        // would otherwise print as -0.
        if (!(MathF.Abs(value) > float.Epsilon))
            return Invariant($"{value + 0f}{suffix}").Color(VemoDB.Color("stat_neutral"));

        // The > binds before the !=, so -2 with invertPositivity gives false != true and counts as
        // positive.
        var color = VemoDB.Color(value > 0 != invertPositivity ? "stat_positive" : "stat_negative");
        return Invariant($"{(value > 0 ? '+' : '-')}{MathF.Abs(value):F1}{suffix}").Color(color);
    }

    public static string StatSimple(float value, int digitsAfterComma) =>
        value.ToString($"F{digitsAfterComma}", CultureInfo.InvariantCulture).Color(VemoDB.TEXT_STAT);

    public static string TimeWithIcon(float seconds) =>
        Invariant($"{Icon(IconType.Time)}{seconds:F1}{L.Text("time:seconds:short")}").Color(VemoDB.Color("time"));

    public static string TimeMinutesSeconds(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return Invariant($"{span.Minutes:D2}:{span.Seconds:D2}");
    }

    /// <summary>The span as a whole number of the largest unit that it reaches.</summary>
    public static string TimeUpToMonths(TimeSpan span) => span switch
    {
        { Days: >= DaysPerMonth } => L.Text("timespan:months", span.Days / DaysPerMonth),
        { Days: >= 1 } => L.Text("timespan:days", span.Days),
        { Hours: >= 1 } => L.Text("timespan:hours", span.Hours),
        { Minutes: >= 1 } => L.Text("timespan:minutes", span.Minutes),
        _ => L.Text("timespan:seconds", Math.Max(span.Seconds, 0)),
    };

    /// <summary>Days, hours, minutes and seconds, from the largest unit that the span reaches.</summary>
    public static string TimeDHMS(TimeSpan span)
    {
        (double Total, string Key, int Count)[] units =
        [
            (span.TotalDays, "timespan:days", span.Days),
            (span.TotalHours, "timespan:hours", span.Hours),
            (span.TotalMinutes, "timespan:minutes", span.Minutes),
            (span.TotalSeconds, "timespan:seconds", span.Seconds),
        ];
        // Totals decide which units appear, components what they show, so zeros after the first
        // unit stay: a day and five minutes gives 1, 0, 5 and 0. A span under one second gives an
        // empty string.
        return string.Join(' ', units.Where(unit => unit.Total >= 1).Select(unit => L.Text(unit.Key, unit.Count)));
    }

    public static Color TeamColor(int teamIndex) => VemoDB.Color(Invariant($"team_{teamIndex}"));

    public static string ColorTag(Color color) => color.ToColorTag();

    private static string SpriteTag(Enum picture) => $"<sprite name=\"{picture.ToString().ToLowerInvariant()}\">";
}

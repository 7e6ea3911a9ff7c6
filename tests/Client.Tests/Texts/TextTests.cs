/*
 * Covers the text layer: lookup in StringTable, clipping and case in LocalizedText, the YAML files
 * under texts, and number and time formats. Inputs are given in the tests, except for the key
 * check, which reads the real files. Formats are compared as returned strings, while the label
 * test reads back what LocalizedText wrote into its Label.
 */
namespace FloppyFray.Client.Tests;

public sealed class TextTests : GameTest
{
    [Fact]
    public void A_missing_key_shows_itself_and_is_logged_once()
    {
        var table = new StringTable("main", new() { ["greeting"] = "Hi {0}!" });

        var errors = game.ExpectErrors("'absent'", () =>
            Assert.Equal(["absent", "absent"], [table.Format("absent", []), table.Format("absent", [])]));

        Assert.Equal(1, errors);
        // The argument looks like a placeholder itself and must come out as it is, not be filled
        // in again.
        Assert.Equal("Hi {1}!", table.Format("greeting", ["{1}"]));
    }

    /// <summary>
    /// Five letters are kept and two dots added, so the result is longer than maxLength. At 11 the
    /// text just fits, -1 sets no limit, and upper case wins if both flags are set.
    /// </summary>
    [Theory]
    [InlineData(5, TextFormatFlags.UpperCase, "HELLO..")]
    [InlineData(11, TextFormatFlags.LowerCase, "hello world")]
    [InlineData(-1, TextFormatFlags.UpperCase | TextFormatFlags.LowerCase, "HELLO WORLD")]
    public void A_label_clips_its_text_and_then_changes_its_case(int maxLength, TextFormatFlags flags, string shown)
    {
        var label = new Label("");
        new LocalizedText(label) { maxLength = maxLength, format_flags = flags }.Localize("Hello World");
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void No_key_is_in_two_files()
    {
        var yaml = new YamlLoader();
        var files = YamlLoader.FilesIn("texts").Select(yaml.Load<Dictionary<string, string>>);

        Assert.Distinct(files.SelectMany(texts => texts.Keys));
    }

    /// <summary>
    /// Some edge cases: 3725 seconds is 1:02:05, and the hour is dropped; 30 days 23 hours is still
    /// 30d; a negative span becomes 0s, while half a second gives an empty string in TimeDHMS.
    /// placeID counts from 0. With invertPositivity a fall is tinted as good, and negative zero is
    /// neutral, without a sign.
    /// </summary>
    [Fact]
    public void Numbers_and_times_are_formatted()
    {
        static string Tinted(string text, string color) => text.Color(VemoDB.Color(color));
        (string Expected, string Actual)[] cases =
        [
            ("1,000,000<sprite name=\"money\">", MFormat.Money(1_000_000)),
            ("1,250 <sprite name=\"gem\">", MFormat.Currency(new Currency(CurrencyType.Gem, 1250))),
            ("-100 000", MFormat.SplitThousands(-100_000, ' ')),
            ("<color=#FF0000>x</color>", "x".Color(new Color(1, 0, 0, 0.5f))),
            (Tinted("+12.3%", "stat_positive"), MFormat.StatSigned(12.34f, percent: true)),
            (Tinted("-5.0", "stat_positive"), MFormat.StatSigned(-5, invertPositivity: true)),
            (Tinted("+2.5", "stat_negative"), MFormat.StatSigned(2.5f, invertPositivity: true)),
            (Tinted("0%", "stat_neutral"), MFormat.StatSigned(-0f, percent: true)),
            ("02:05", MFormat.TimeMinutesSeconds(3725)),
            ("1mo", MFormat.TimeUpToMonths(TimeSpan.FromDays(31))),
            ("30d", MFormat.TimeUpToMonths(TimeSpan.FromDays(30, hours: 23))),
            ("59s", MFormat.TimeUpToMonths(TimeSpan.FromSeconds(59.9))),
            ("0s", MFormat.TimeUpToMonths(TimeSpan.FromSeconds(-4000))),
            ("1h 0m 0s", MFormat.TimeDHMS(TimeSpan.FromHours(1))),
            ("", MFormat.TimeDHMS(TimeSpan.FromSeconds(0.5))),
            ("1st place", new LeaderboardRewardRule(placeID: 0).RuleLocalizedStr()),
            ("Top 12.5%", new LeaderboardRewardRule(percentile: 0.125f).RuleLocalizedStr()),
        ];

        Assert.All(cases, text => Assert.Equal(text.Expected, text.Actual));
    }
}

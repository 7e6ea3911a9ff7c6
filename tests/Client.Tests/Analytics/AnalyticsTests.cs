/*
 * Checks what the client writes to its analytics files and what it takes from the remote
 * configuration, using the data folder of a running game.
 */
using System.Text.Json.Nodes;

namespace FloppyFray.Client.Tests;

public sealed class AnalyticsTests : GameTest
{
    [Fact]
    public void Only_gains_are_reported_as_earnings()
    {
        var journal = Path.Combine(game.DataFolder, MFirebase.JournalFile);
        // Drops what was journalled before, as the whole file is compared below.
        File.Delete(journal);

        // Only 25 is a gain, and it alone yields two entries; 0 and -5 must add none.
        foreach (var amount in new[] { 0, 25, -5 })
            Economy.inst.AddMoney(amount);

        Assert.Equal(
            ["""TotalMoneyEarned {"money":25}""", """earn_currency {"currency":"Money","value":25}"""],
            File.ReadLines(journal).Select(line => JsonNode.Parse(line)!)
                .Select(entry => $"{entry["name"]} {entry["parameters"]!.ToJsonString()}"));
    }

    [Fact]
    public void The_journal_stays_within_its_size()
    {
        var journal = new AnalyticsJournal(Path.Combine(game.DataFolder, "small.jsonl"), maxBytes: 500);

        for (var i = 0; i < 100; i++)
            journal.Append("event", [("index", i)]);

        // The pattern adds up each file whose name starts with "small", so the limit holds for
        // their total, which may exceed maxBytes but not 1200.
        Assert.InRange(Directory.GetFiles(game.DataFolder, "small*").Sum(path => new FileInfo(path).Length), 500, 1200);
    }

    [Theory]
    [InlineData("""{"gameConfig": {"adsEnabled": false}}""", true)]
    [InlineData("""{"gameConfig": "{\"adsEnabled\": false}"}""", true)]
    [InlineData("""{"gameConfig": "nonsense"}""", false)]
    public void The_remote_configuration_is_taken_only_if_it_parses(string file, bool parses)
    {
        File.WriteAllText(Path.Combine(game.DataFolder, MFirebase.RemoteConfigFile), file);

        if (parses)
            game.Restart();
        else
            game.ExpectErrors("Error parsing remote gameConfig!", () => game.Restart());

        // Both readable forms, an object and a string holding JSON, turn the ads off; the
        // unreadable one leaves them on.
        Assert.Equal(!parses, Game.remoteConfig.adsEnabled);
    }
}

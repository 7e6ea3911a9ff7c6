/*
 * Checks how players are gathered, grouped into teams and joined by bots. Join queues a player's
 * data and the next step handles it; teams are made once all expected players are in or ten
 * seconds have passed, and stay fixed from then on. Seating turns the result into a short text
 * that the tests compare.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class JoiningTests
{
    /// <param name="parties">For each seat a letter that names its party, or a dot for none.</param>
    /// <param name="teams">Each team's seats in the order they were seated; b is a bot.</param>
    [Theory]
    [InlineData("Rooftops", ".", "0 b")]
    [InlineData("Rooftops", "...", "0 1")]
    [InlineData("Mine", "ABBA.", "214 30b")]
    [InlineData("Mine", "AAABB", "43b 210")]
    [InlineData("Stadium", ".AA", "21 0b")]
    [InlineData("Stadium", "AAA", "01 2b")]
    public void Parties_sit_together_if_they_fit_and_bots_take_what_is_left(string arena, string parties, string teams)
    {
        var match = new TestMatch(arena, parties.Length);
        // The letter is repeated to 36 characters, the longest party text that counts.
        foreach (var (seat, party) in parties.Index())
            match.Join(seat, party: party == '.' ? "" : new string(party, 36));

        match.Step();

        Assert.Equal(teams, Seating(match));
        // Only the cases with a single player leave him facing nothing but bots.
        Assert.Equal(parties.Length == 1, Assert.Single(match.Events<EventOnGameStartInfo>()).allBots);
    }

    [Fact]
    public void An_overlong_party_text_counts_as_none()
    {
        var party = new string('x', 37);

        // A party's members are seated last first, as in "10 bb" below, so the order 01 shows that
        // these two were not taken for a party.
        Assert.Equal("01 bb", Seating(new TestMatch("Stadium", 2).Join(0, party: party).Join(1, party: party).Step()));
    }

    [Fact]
    public void A_seat_joins_once_and_teams_are_assigned_once()
    {
        // Joining twice must not count as two players, so the match still waits for seat 1.
        var match = new TestMatch("Stadium", 2).Join(0, party: "A").Step().Join(0, party: "A").Step();
        Assert.Equal(0, match.Frame.Count<Stickman>());

        // The later joins repeat a seat or name one beyond the two players, and must change
        // nothing once teams are made.
        match.Join(1, party: "A").Step().Join(0).Join(2).Join(3).Step();

        Assert.Equal("10 bb", Seating(match));
        Assert.Single(match.Events<EventOnGameStartInfo>());
    }

    [Fact]
    public void After_ten_seconds_the_match_starts_without_a_missing_player()
    {
        // At 60 ticks a second this is one tick short of ten seconds, and the next step starts the
        // match.
        var match = new TestMatch("Rooftops", 2).Join(1).Step(599);
        Assert.Equal(0, match.Frame.Count<Stickman>());

        Assert.Equal("1 b", Seating(match.Step()));
        // The late player finds his place taken by a bot and does not displace it.
        Assert.Equal("1 b", Seating(match.Join(0).Step(10)));
    }

    [Fact]
    public void A_player_with_a_made_up_hero_and_weapon_still_gets_a_fighter() =>
        Assert.True(new TestMatch("Rooftops").Join(0, (WeaponType)(-7), (HeroType)99).Step(30).IsAlive(0));

    private static string Seating(TestMatch match)
    {
        var f = match.Frame;
        return string.Join(" ", f.Resolve(f.Globals.teamsData).Span.ToArray().Select(
            team => string.Concat(f.Resolve(team.actors).Span.ToArray().Select(Seat))));

        string Seat(EntityHandle actor) =>
            f.Get<Actor>(actor).isBot ? "b" : $"{f.Get<PlayerLink>(actor).playerRef.Index}";
    }
}

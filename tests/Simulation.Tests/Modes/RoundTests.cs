/*
 * Checks how rounds end, how the dead return and where the developer's teleport works. Each test
 * fills an arena, kills fighters by seat and runs the match to just before and just after a return
 * is due. Round and game events add up over the match, so their counts also show that nothing was
 * raised twice.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class RoundTests
{
    [Fact]
    public void A_duel_at_one_all_goes_to_a_third_round_and_then_ends_for_good()
    {
        var match = TestMatch.Full("Rooftops");
        foreach (var loser in new[] { 0, 1 })
        {
            // Whoever dies first loses the round, even though the winner dies straight after;
            // swapping the two makes it one all.
            match.Kill(loser);
            match.Kill(1 - loser);
            // The return falls between 1.9 and 2.1 seconds after the deaths.
            Assert.False(match.Run(1.9m).IsAlive(loser));
            Assert.True(match.Run(0.2m).IsAlive(loser));
        }

        match.Kill(0);
        match.Kill(1);

        Assert.False(match.Run(3).IsAlive(0));
        // The third round raises the end of the game in place of a round's end, hence two and not
        // three.
        Assert.Equal(2, match.Events<EventGameMode_Duel_OnRoundFinish>().Count);
        Assert.Equal(2, Assert.Single(match.Events<EventGameMode_Duel_OnGameFinish>()).winnerTeamID);
        Assert.Single(match.Events<EventOnGameFinish>());
    }

    [Fact]
    public void A_deathmatch_round_lasts_until_one_stands_and_kills_count_even_after_it()
    {
        var match = TestMatch.Full("Foundry");
        var f = match.Frame;
        var rounds = ((GameModeAsset_Deathmatch)GameContent.Shipped.ModeOf("Foundry")).totalRounds;
        for (var round = 0; round < rounds; round++)
        {
            Slay(1, by: 0);
            Slay(2, by: 0);
            // With two of four dead the count has not moved yet; the third death ends the round.
            Assert.Equal(round, match.Events<EventGameMode_Deathmatch_OnRoundEnd>().Count);
            Slay(3, by: 0);
            // The survivor dies once the round is over, and seat 3, already dead, still gets the
            // kill.
            Slay(0, by: 3);
            match.Run(2.1m);
        }

        // Seat 0 earns three kills a round and seat 3 one, so three rounds would give 9 and 3.
        Assert.Equal([3 * rounds, 0, 0, rounds], [.. Enumerable.Range(0, 4).Select(Kills)]);
        Assert.Equal(rounds - 1, match.Events<EventOnRoundStart>().Count);
        Assert.Single(match.Events<EventGameMode_Deathmatch_OnGameEnd>());

        int Kills(int seat) => f.Get<PlayerData_Deathmatch>(match.Actor(seat)).kills;

        void Slay(int seat, int by)
        {
            // The kill is credited to whoever did the last damage, so this has to be set before
            // the fighter dies.
            f.Get<Stickman>(match.Fighter(seat)).lastActorThatDamaged = match.Actor(by);
            match.Kill(seat);
        }
    }

    /// <summary>
    /// Each case gives the mode's delay: on the workshop the fighter is still dead at 1.9 seconds
    /// and alive by 2.1.
    /// </summary>
    [Theory]
    [InlineData("Workshop", 2)]
    [InlineData("Tutorial", 1)]
    [InlineData("Mine", 3)]
    public void In_modes_without_rounds_the_dead_come_back(string arena, int seconds)
    {
        var match = TestMatch.Full(arena);

        match.Kill(0);

        Assert.False(match.Run(seconds - 0.1m).IsAlive(0));
        Assert.True(match.Run(0.2m).IsAlive(0));
    }

    [Theory]
    [InlineData("Workshop", DeveloperDebugCommand.TeleportStickman, true)]
    [InlineData("Workshop", (DeveloperDebugCommand)9, false)]
    [InlineData("Rooftops", DeveloperDebugCommand.TeleportStickman, false)]
    public void The_teleport_works_only_in_the_developer_mode(string arena, DeveloperDebugCommand command, bool works)
    {
        var match = TestMatch.Full(arena);

        match.Send(0, new Command_Developer { command = command });

        // The teleport goes exactly to the origin, where no fighter starts, so an ignored command
        // leaves him elsewhere.
        Assert.Equal(works, match.Position(0) == FixedVector2.Zero);
    }
}

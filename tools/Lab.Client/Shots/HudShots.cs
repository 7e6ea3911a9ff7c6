/*
 * Stages the display of each mode during a match and the screens after it. InMatch starts the
 * match, lets it run for a moment and then applies the given change; Results is InMatch with a
 * chosen winner and a longer settling time. SeatBehind goes further and redraws the end stage with
 * teams made up here.
 */
namespace FloppyFray.Lab.Client;

/// <summary>The heads-up display of each mode, and the end screens.</summary>
public sealed class HudShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        InMatch("hud-duel", "Rooftops", game => game.KnockOut(2, by: 1)),
        InMatch("hud-emotes", "Rooftops", game =>
        {
            // The same button is clicked before and after choosing an emote, so the picture shows
            // the display after that second click.
            game.Click("Emotes");
            game.Click($"{EmoteType.Happy_0}");
            game.Click("Emotes");
        }),
        InMatch("hud-exit", "Rooftops", game => game.Press(Key.Escape)),
        InMatch("hud-deathmatch", "Foundry", game =>
        {
            game.KnockOut(2, by: 3);
            game.KnockOut(4, by: 1);
            game.KnockOut(3, by: 1);
        }),
        InMatch("hud-gemrush", "Mine", game =>
        {
            game.GiveGems(1, 10);
            game.GiveGems(2, 4);
            game.Advance(1);
        }),
        InMatch("hud-revive", "Mine", game =>
        {
            var (f, fighter) = (SimulationManager.frame, game.FighterOf(1));
            // The charge has to be set before the knock-out, while the fighter is still up.
            f.Get<Stickman>(fighter).SetUltimateCharge(f, fighter, FixedPoint.One);
            game.KnockOut(1, by: 2);
            PopupManager.inst.Popup(L.Text("party:player_left", "Wobbly_Wanderer_2000"));
        }),
        InMatch("hud-soccer", "Stadium", game => game.ScoreGoal(1)),
        Results("results-duel", "Rooftops", winner: 1),
        Results("results-duel-lost", "Rooftops", winner: 2),
        Results("results-deathmatch-lost", "Foundry", winner: 3),
        Results("results-deathmatch", "Foundry", winner: 1),
        Results("results-gemrush", "Mine", winner: 2),
        Results("results-soccer", "Stadium", winner: 1) with { SettleSeconds = 1.3f },
        InMatch("results-seated-behind", "Stadium", game =>
        {
            // The win comes first, as it brings up the end stage that SeatBehind then redraws.
            game.LetWin(1);
            SeatBehind();
        }) with { SettleSeconds = 0.8f },
    ];

    /// <summary>The stage redrawn three a side, the player behind a teammate whose name is as long as any.</summary>
    private static void SeatBehind()
    {
        // One inner array per team, in seat order. Nova is marked as the local player and sits
        // second, after the name of twenty wide letters; the other team brings in accented and
        // Cyrillic letters.
        string[][] names = [["WWWWWWWWWWWWWWWWWWWW", "Nova", "Bean"], ["Flop", "Ünal", "Пружина"]];
        var stage = Game.inst.animatedSticksManager;
        stage.DrawTeams([.. names.Select((team, index) => new AnimatedTeamInfo
        {
            teamIndex = index + 1,
            isWinner = index == 0,
            sticks =
            [
                .. team.Select(name => new AnimatedStickmanInfo { username = name, isLocalPlayer = name == "Nova" }),
            ],
        })]);
        // Team numbers count from 1 while the array counts from 0, so winner 1 is the first array,
        // the one that got isWinner above.
        stage.SetWinnerTeamInfo(winner: 1, reward: 1250, localTeam: 1);
    }

    /// <summary>
    /// The match runs for 1.5 seconds before the stage acts, and the settling time comes on top of
    /// that.
    /// </summary>
    private static Shot InMatch(string name, string arena, Action<GameDriver> stage) => new(name, game =>
    {
        game.StartMatch(arena, hero: HeroType.Pirate);
        game.Advance(1.5f);
        stage(game);
    });

    /// <summary>
    /// A caller can still replace the settling time using another with, as the soccer results do.
    /// </summary>
    private static Shot Results(string name, string arena, int winner) =>
        InMatch(name, arena, game => game.LetWin(winner)) with { SettleSeconds = 0.8f };
}

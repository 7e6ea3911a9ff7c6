/*
 * Checks when the player is asked to rate the game and how the prompt is answered. No match is
 * played: IsAskedAfterGame raises the count of games, sets the result and redraws the menu.
 */
namespace FloppyFray.Client.Tests;

public sealed class RatingTests : GameTest
{
    private const string StorePage = "https://store.example.org/floppy-fray";

    public RatingTests() => SocialsManager.inst.androidStoreURL = StorePage;

    private static RateGameScreen Prompt => OverlayUI.inst.rateGameScreen;

    [Fact]
    public void The_prompt_waits_for_a_win_after_every_seventh_game_and_gives_up_after_three_showings()
    {
        // The lost game 14 puts the second showing off to 15, and the third comes seven games
        // later at 22. Game 29 would be the fourth and must not show it.
        var shownAfter = Enumerable.Range(1, 40).Where(number => IsAskedAfterGame(won: number != 14));

        Assert.Equal([7, 15, 22], shownAfter.ToArray());
    }

    [Fact]
    public void Nobody_is_asked_to_rate_without_a_store_page()
    {
        SocialsManager.inst.androidStoreURL = "";
        // Makes the next game the seventh, which would ask if there were a store page.
        Game.data.totalGamesPlayed.Value = 6;

        Assert.False(IsAskedAfterGame(won: true));
    }

    [Fact]
    public void Declining_takes_seven_seconds_and_rating_ends_the_asking()
    {
        Prompt.Show(true);
        game.Click("Not now");
        Assert.True(Prompt.isShown);
        game.Advance(7);
        game.Click("Not now");
        Assert.False(Prompt.isShown);

        Prompt.Show(true);
        game.Click("Rate it");
        game.WaitUntil("thanks are given", () => game.Shows(L.Text("thanks_for_review:msg")));
        Assert.Equal([StorePage], game.Host.OpenedUrls.Select(url => $"{url}"));
        Game.data.totalGamesPlayed.Value = 100;
        Assert.False(IsAskedAfterGame(won: true));
    }

    private bool IsAskedAfterGame(bool won)
    {
        Game.data.totalGamesPlayed.Value++;
        Game.data.latestGameIsWin = won;
        MenuUI.inst.ResetUI();
        game.Advance(0.6f);
        var isAsked = Prompt.isShown;
        // Puts the prompt away, since one left open would be counted again after the next game.
        game.Press(Key.Escape);
        return isAsked;
    }
}

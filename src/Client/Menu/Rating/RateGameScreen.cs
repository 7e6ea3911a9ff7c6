/*
 * Shows a sheet with pulsing stars and two answers, and records in Game.data how the player was
 * asked and whether they agreed. OnShow starts the clock that OnUpdate uses for both the star wave
 * and the decline button's lock. SocialsManager reads the same saved counters to decide when the
 * next prompt is due, so they must be kept in step with it.
 */
namespace FloppyFray.Client;

/// <summary>Asks a player who has just won to rate the game.</summary>
public sealed class RateGameScreen : MScreen
{
    private const float ThanksDelaySeconds = 1;
    private const int StarCount = 5;
    private const float StarWavesPerSecond = 0.8f;
    private const float StarSwell = 0.14f;

    /// <summary>Seconds before the prompt can be declined with its button.</summary>
    public float unlockNoRateButtonTimer = 7;

    private readonly MButton rateButton = new(L.Text("rate:yes"), Theme.Yellow);
    private readonly MButton noRateButton = new(L.Text("rate:no"), Theme.Grey);
    private readonly Image[] stars = [.. Enumerable.Range(0, StarCount).Select(_ => Theme.Icon("star", 80))];
    private float shownAt;

    public RateGameScreen() => SetFrame(ScreenFrame.Sheet(L.Text("rate:title"), new Column(spacing: 24)
    {
        new Row(spacing: 8, justify: Align.Center) { stars },
        new Label(L.Text("rate:msg"), Theme.Body),
        new Row(spacing: 16, justify: Align.Stretch) { noRateButton, rateButton },
    }, width: 600));

    protected override void Init()
    {
        base.Init();
        rateButton.OnClickSet(Rate);
        noRateButton.OnClickSet(() =>
        {
            MFirebase.inst.LogSimpleEvent("rate_game_no");
            Show(false);
        });
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Both counters move on showing, not on an answer, so a declined prompt also uses up one
        // of the allowed showings and restarts the wait for the next.
        Game.data.rateGameScreenShowCount++;
        Game.data.gamesPlayedWhenLastRateScreenShown = Game.data.totalGamesPlayed.Value;
        shownAt = Time.UnscaledNow;
        noRateButton.SetInteractable(false);
        MFirebase.inst.LogSimpleEvent("rate_game_window_show");
    }

    protected override void OnUpdate()
    {
        if (!isShown)
            return;

        var seconds = Time.UnscaledNow - shownAt;
        noRateButton.SetInteractable(seconds >= unlockNoRateButtonTimer);
        for (var i = 0; i < StarCount; i++)
        {
            // One cycle lasts 1.25 seconds, and each star trails its left neighbour by a tenth of
            // it. At 0.3125 seconds star 0 is at phase 0.25 and scale 1.14, while star 1 is at
            // 0.15 and about 1.11. The cast keeps i / StarCount from becoming an integer division
            // that yields 0.
            var wave = MathF.Sin((seconds * StarWavesPerSecond - (float)i / StarCount / 2) * MathF.Tau);
            stars[i].LocalScale = new Vector2(1 + StarSwell * Math.Max(wave, 0));
        }
    }

    private void Rate()
    {
        Game.data.didAcceptRateGame = true;
        MFirebase.inst.LogSimpleEvent("rate_game_yes");
        Show(false);
        SocialsManager.inst.OpenStoreURL();
        this.Wait_Realtime(() => GameUI.Message("", L.Text("thanks_for_review:msg")), ThanksDelaySeconds);
    }
}

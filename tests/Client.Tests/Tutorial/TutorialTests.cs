/*
 * Plays the first-run tutorial from outside, with TutorialPupil doing the learner's part and
 * GameDriver supplying input and time. FirstRun starts a new profile and brings the pupil to the
 * opening; LearnUpTo then takes it on to a wanted stage, so a test can begin in the middle.
 * Assertions read the controls, the coach's dialog, the texts on screen and the profile.
 */
namespace FloppyFray.Client.Tests;

public sealed class TutorialTests
{
    private static UIPlayerInput Controls => PlayUI.inst.playerInput;

    private static CoachDialog Coach => TutorialPupil.Panel.coach;

    [Fact]
    public void A_new_player_learns_each_control_in_turn_and_is_paid_once_even_if_quitting_at_the_reward()
    {
        using var game = FirstRun(out var pupil);

        // Each row gives the joysticks that must be running in its stage: the arm's comes with
        // WeaponBasics, the ultimate's only with Ultimate. Rows follow the order of the stages, as
        // the pupil goes on from where the last row left it.
        foreach (var (stage, hasArm, hasUltimate) in new[]
        {
            (TutorialStage.Jump, false, false),
            (TutorialStage.WeaponBasics, true, false),
            (TutorialStage.WeaponSpecial, true, false),
            (TutorialStage.Ultimate, true, true),
        })
        {
            pupil.LearnUpTo(stage);
            pupil.Listen();
            game.Advance(0.5f);
            Assert.Equal((hasArm, hasUltimate), (Controls.armJoystick.IsRunning, Controls.ultimateJoystick.IsRunning));
            Assert.True(game.Shows(L.Text($"tutorial:hint:{stage}")));
            Assert.True(game.Shows(L.Text($"tutorial:stage:{stage}:objective")));
            Assert.False(game.Shows("Exit match") || game.Shows("Emotes"));
        }

        pupil.LearnUpTo(TutorialStage.End);
        game.WaitUntil("the menu is back", () => Game.isInMenu);
        var saved = SavedProfile();
        // Read from the disk before the reward is clicked: the money and the finished tutorial are
        // already saved, so quitting at this point loses nothing.
        Assert.Equal((500, true), (saved.currenciesList[0].amount, saved.didTutorial));
        game.Click("500");
        Assert.Equal(500, Money);
        Assert.False(Game.config.localSimulation);

        // Starting again must lead straight to the menu and leave 500, not pay a second time.
        game.Restart();
        game.Advance(1);
        Assert.True(Game.isInMenu);
        Assert.Equal((500, TutorialPupil.Name), (Money, Game.data.username));
    }

    [Fact]
    public void An_untouched_name_is_kept_and_a_line_cannot_be_clicked_or_swung_away_unread()
    {
        using var game = FirstRun(out var pupil, isOffline: true);
        var name = Game.data.username;

        game.Click(L.Text("username:confirm"));
        game.Advance(1);
        pupil.Listen();
        game.WaitUntil("the next line shows", () => Coach.IsRunning);
        // The line has only just appeared, so neither the click, Space nor the swing may count as
        // having read it.
        game.Host.Click(Display.Size / 2);
        game.Press(Key.Space);
        game.Advance(1);
        new Autopilot(game).Swing(Vector2.UnitX);

        Assert.Equal((name, TutorialStage.Start), (Game.data.username, TutorialPupil.Stage));
        Assert.StartsWith(name, Coach.dialogText.PlainText);
        Assert.False(game.Shows(L.Text("tutorial:objective")));

        // The same key works now that the line has had time to be read.
        game.Press(Key.Space);
        game.WaitUntil("the next stage begins", () => TutorialPupil.Stage == TutorialStage.Walk);
    }

    [Fact]
    public void While_the_coach_speaks_a_drag_works_the_sticks_and_only_a_tap_goes_on()
    {
        using var game = FirstRun(out var pupil, isOffline: true);
        var left = new Vector2(Display.Size.X / 4, Display.Size.Y / 2);
        pupil.LearnUpTo(TutorialStage.Walk);
        // A drag in the left half of the screen must reach the walk joystick although the coach is
        // speaking.
        game.Host.Send(InputEvent.TouchDown(1, left), InputEvent.TouchMove(1, left + new Vector2(60, 0)));
        Assert.True(Controls.walkJoystick.hasInput);
        game.Host.Send(InputEvent.TouchUp(1, left + new Vector2(60, 0)));

        pupil.LearnUpTo(TutorialStage.WeaponBasics);
        // Waits until a tap would be accepted; otherwise the unchanged line below would prove
        // nothing about the drag.
        game.WaitUntil("the line has been read", () => Coach.CanBeDismissed);
        var line = Coach.dialogText.PlainText;
        game.Host.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(80, 40), release: false);
        Assert.True(Controls.armJoystick.hasInput);
        // Letting go ends the drag and must not be taken for a tap.
        game.Host.Send(InputEvent.MouseUp(MouseButton.Left, Display.Size / 2 + new Vector2(80, 40)));
        Assert.Equal(line, Coach.dialogText.PlainText);

        game.Host.Click(Display.Size / 2);
        Assert.NotEqual(line, Coach.dialogText.PlainText);
    }

    [Fact]
    public void The_hint_follows_the_device_in_use()
    {
        using var game = FirstRun(out var pupil, isOffline: true);
        pupil.LearnUpTo(TutorialStage.Walk);
        Assert.True(game.Shows(L.Text("tutorial:hint:Walk")));

        game.Host.Send(InputEvent.TouchDown(1, Display.Size / 2));

        Assert.True(game.Shows(L.Text("tutorial:hint:Walk:touch")));
    }

    [Fact]
    public void From_the_foot_of_the_cliff_one_jump_falls_short_and_the_first_dash_does_not()
    {
        using var game = FirstRun(out var pupil, isOffline: true);
        pupil.LearnUpTo(TutorialStage.WeaponSpecial);
        var hands = new Autopilot(game);
        pupil.Listen();

        hands.Hold(Key.D, () =>
        {
            // Five seconds of walking bring the fighter to the foot of the cliff, and three more
            // give the single jump time to fail.
            game.Advance(5);
            hands.Jump();
            game.Advance(3);
            Assert.Equal(TutorialStage.WeaponSpecial, TutorialPupil.Stage);

            pupil.JumpAndDash();
            game.WaitUntil("the flag is reached", () => TutorialPupil.Stage == TutorialStage.Ultimate, maxSeconds: 5);
        });
    }

    [Fact]
    public void Leaving_early_restores_matchmaking_and_the_controls_and_pays_nothing()
    {
        using var game = FirstRun(out var pupil, isOffline: true);
        pupil.LearnUpTo(TutorialStage.Walk);

        game.LeaveMatch();
        game.StartMatch("Rooftops");

        Assert.Equal((false, false, 0), (Game.config.localSimulation, Game.data.didTutorial, Money));
        Assert.True(Controls.armJoystick.IsRunning && Controls.ultimateJoystick.IsRunning);
        Assert.True(game.Shows("Exit match") && game.Shows("Emotes"));
        Assert.False(Coach.IsRunning);
    }

    /// <summary>
    /// The caller owns the returned game and disposes it; the pupil acts on that same game.
    /// </summary>
    private static GameDriver FirstRun(out TutorialPupil pupil, bool isOffline = false)
    {
        var game = new GameDriver(new GameSetup { IsFirstRun = true, IsOffline = isOffline });
        pupil = new TutorialPupil(game);
        pupil.Arrive();
        return game;
    }
}

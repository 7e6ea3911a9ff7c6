/*
 * Turns the simulation's soccer events into what the player sees and hears. When its entity
 * appears, it places the score and the confetti on the pitch, draws the first score and subscribes
 * to the verified score and finish events. Each goal then redraws the score and sets off the
 * shout, confetti, sound and shake, while the finish hands the winner to EndTeamGame. Teams count
 * from 1, so arrays are indexed by team - 1.
 */
namespace FloppyFray.Client;

/// <summary>Keeps the score over the pitch, celebrates goals, and ends the match.</summary>
public sealed class GameModeView_Soccer : GameModeView<GameModeUI_Soccer>
{
    /// <summary>Above the spot where the ball is dropped, in world units.</summary>
    private const float ScoreHeight = 1.8f;

    /// <summary>How far a goal's confetti leans towards the middle of the pitch.</summary>
    private const float ConfettiLean = 0.7f;

    public readonly TextMesh scoreWorldText = new("", WorldText.Style(150, Color.White), DrawOrder.Terrain - 1);

    private readonly Effect[] confettiTeamEffects = [CelebrationEffects.Confetti(), CelebrationEffects.Confetti()];
    private readonly SO_Sound onScoreSound = SoundLibrary.Get("goal_0");

    protected override Node CreateNode() =>
        new("Soccer") { scoreWorldText, confettiTeamEffects[0].Node, confettiTeamEffects[1].Node };

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        PlaceOnPitch(game.Predicted);
        // Needed here because the next drawing comes only with a goal.
        DrawScore();
        view.SubscribeVerified<EventGameMode_Soccer_OnScore>(OnScore);
        view.SubscribeVerified<EventGameMode_Soccer_OnFinish>(finish => EndTeamGame(finish.winnerTeamIndex));
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("modes/soccer", () => new GameModeView_Soccer());

    // A team's confetti comes out of the goal at which it aims.
    private void PlaceOnPitch(Frame f)
    {
        // The map needs a ball spawnpoint, since both the score and the direction of the confetti
        // are measured from it.
        var middle = f.Get<Transform2D>(f.Filter<BallSpawnpoint>().First()).position.ToVector2();
        scoreWorldText.Position = middle + new Vector2(0, ScoreHeight);
        foreach (var goal in f.Filter<SoccerGate, Transform2D>())
        {
            var position = f.Get<Transform2D>(goal).position.ToVector2();
            // A gate carries the team that defends it, so its confetti belongs to the other team,
            // which must exist.
            var attackers = f.Globals.GetOtherTeam(f, f.Get<SoccerGate>(goal).teamIndex)!.Value.index;
            // With the middle at x = 0, a goal at x = -10 throws its confetti along (0.7, 1) and
            // one at x = 10 along (-0.7, 1).
            confettiTeamEffects[attackers - 1].SetPositionAndDirection(
                position, new Vector2(MathF.Sign(middle.X - position.X) * ConfettiLean, 1));
        }
    }

    private void DrawScore() => scoreWorldText.Text = $"{ScoreOf(1)} : {ScoreOf(2)}";

    /// <summary>
    /// Takes the team counted from 1, while the lookup counts from 0. The colour is put into the
    /// text itself, so that the two numbers can differ within one label.
    /// </summary>
    private string ScoreOf(int team)
    {
        var f = view.game.Verified;
        f.Globals.GetTeamDataByTeamNumber(f, team - 1).gameMode.TryGet(out TeamData_Soccer soccer);
        return $"{soccer.score}".Color(QUtils.GetTeamColor(team));
    }

    private void OnScore(EventGameMode_Soccer_OnScore goal)
    {
        DrawScore();
        VemoTween.inst.Punch(scoreWorldText, duration: 0.4f, strength: 1);
        gameModeUI.AnnounceGoal(goal.teamThatGetScoreIndex);
        confettiTeamEffects[goal.teamThatGetScoreIndex - 1].PlayEffect();
        MSound.Play(onScoreSound);
        FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Medium, VibrationType.Medium);

        var f = view.game.Verified;
        // Counts towards the mission only if a local fighter scored, and not for an own goal: a
        // fighter of team 1 who makes team 1 concede has the losing team's index.
        if (QUtils.StickmanIsLocal(view.game, goal.goalerStickmanEntity)
            && f.Get<Stickman>(goal.goalerStickmanEntity).GetTeamIndex(f) != goal.teamThatLostScoreIndex)
        {
            GameEvent_MissionStat.Report(MissionStat.SoccerGoals);
        }
    }
}

/*
 * Tests the stage that shows posed fighters: line-ups, teams with winner and reward, and camera
 * framings. Stage belongs to the running game that GameTest supplies. Each test sets it up, lets
 * the game advance, and then reads positions, texts or the camera.
 */
namespace FloppyFray.Client.Tests;

public sealed class PreviewStageTests : GameTest
{
    /// <summary>
    /// The ends of a line of width 5 are at -2.5 and 2.5: five fighters stand 5 / 4 = 1.25 apart, a
    /// single one stands at 0, and none leaves the stage empty.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData(0f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(-2.5f, -1.25f, 0f, 1.25f, 2.5f)]
    public void A_line_is_evenly_spaced_and_replaces_what_was_on_stage(params float[] places)
    {
        Stage.stickLineWidth = 5;
        var earlier = Stage.PreviewSkin(VemoDB.heroInfos[0], new PreviewSkinArgs(showParticle: true));

        Stage.DrawStickmans([.. places.Select(_ => new AnimatedStickmanInfo())]);
        game.Advance(0.1f);

        Assert.Equal(places, Stage.sticks.Select(stick => stick.Node.Position.X));
        Assert.False(earlier.Exists());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(0, -1)]
    public void The_winner_is_crowned_and_the_local_team_sees_its_reward(int winner, int localTeam)
    {
        Stage.DrawTeams(
        [
            new() { teamIndex = 1, sticks = [new() { username = "<i>Sly" }] },
            new() { teamIndex = 2, sticks = [.. Enumerable.Range(0, 9).Select(_ => new AnimatedStickmanInfo())] },
            new() { teamIndex = 3, sticks = [new()] },
        ]);
        // Team numbers start at 1, so 0 and -1 match no side: nobody is crowned and no reward
        // shows.
        Stage.SetWinnerTeamInfo(winner, reward: 45, localTeam);
        game.Advance(0.1f);

        Assert.True(game.Shows("<i>Sly"));
        Assert.All(Stage.teamDrawConfigs, (side, k) =>
        {
            Assert.Equal(k + 1 == winner, side.victoryText.Text != "");
            Assert.Equal(k + 1 == winner, side.GetInChildren<ParticleEmitter>()!.Count > 0);
            Assert.Equal(k + 1 == localTeam, side.rewardText.Text.Contains("45"));
        });
    }

    [Fact]
    public void The_camera_glides_to_a_framing_even_while_time_is_paused()
    {
        Time.Scale = 0;
        Stage.SetCameraState(PreviewCameraState.StickPreview);
        // None keeps the framing chosen before, so the camera still heads for the preview's size.
        Stage.SetCameraState(PreviewCameraState.None);

        game.Advance(0.1f);
        Assert.InRange(Stage.camera.HalfHeight, Stage.stickPreviewCameraState.size + 0.1f, Stage.menuCameraState.size);
        game.Advance(2);
        Assert.Equal(Stage.stickPreviewCameraState.size, Stage.camera.HalfHeight, 0.01f);
    }
}

/*
 * Turns a finished team match into bookings, a payment and two posed teams, using the stage's
 * DrawTeams and SetWinnerTeamInfo.
 */
namespace FloppyFray.Client;

public sealed partial class AnimatedSticksManager
{
    /// <summary>Books a team match, poses its teams, and pays the local player whether they won or lost.</summary>
    public void DrawTeamEndScreen(GameModeAsset mode, SimulationSession game, int winnerTeam)
    {
        var players = PlayerInfoData.All(game);
        var localTeam = players.FindLast(player => player.isLocal)?.team;
        // Without a local player localTeam is null, which equals no team number, so this is false.
        var didWin = localTeam == winnerTeam;
        var reward = VemoDB.FindGameMode(mode.gameModeType)!.GetReward(didWin);

        MatchBooking.BookTeamMatch(mode.gameModeType, didPlay: localTeam is not null, didWin);
        // Teams count from 1 and the stage's sides from 0.
        if (localTeam is { } paid)
            MatchBooking.Pay(reward, () => camera.WorldToScreen(teamDrawConfigs[paid - 1].rewardText.Position));

        DrawTeams([.. Enumerable.Range(1, mode.teamsCount).Select(Team)]);
        // Team 0 matches neither side, so a mere onlooker sees no reward.
        SetWinnerTeamInfo(winnerTeam, reward, localTeam ?? 0);

        AnimatedTeamInfo Team(int index) => new()
        {
            teamIndex = index,
            isWinner = index == winnerTeam,
            sticks = [.. players.Where(player => player.team == index).Select(each => each.Pose(index == winnerTeam))],
        };
    }
}

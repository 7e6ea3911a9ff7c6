/*
 * Shows one side of a kill as a small panel. KillInfo.Of reads the fighter's actor and team from a
 * frame, and the drawer's constructor builds the badge and name from that once, so a later change
 * needs a new drawer.
 */
namespace FloppyFray.Client;

/// <summary>One side of a kill.</summary>
public readonly record struct KillInfo(ActorInfo actorInfo, int teamID)
{
    /// <summary>
    /// Dims the team colour to 80% and halves its alpha, so an opaque team colour ends at alpha
    /// 0.5.
    /// </summary>
    public Color backgroundColor => MFormat.TeamColor(teamID) * new Color(0.8f, 0.8f, 0.8f, 0.5f);

    public static KillInfo Of(Frame f, in Stickman fighter) => new(fighter.GetActor(f).info, fighter.GetTeamIndex(f));
}

/// <summary>A player's hero and name on their team's colour.</summary>
public sealed class PlayerAvatarDrawer : Panel
{
    public PlayerAvatarDrawer(KillInfo player) : base(player.backgroundColor, radius: 20)
    {
        Padding = new Insets(2, 2, 14, 2);
        Add(new Row(spacing: 6)
        {
            new HeroBadge(size: 36).Draw(player.actorInfo.heroType, player.teamID),
            new Label(RichText.Escape(player.actorInfo.playerName), Theme.Small).AtMost(width: 112),
        });
    }
}

namespace FloppyFray.Client;

/// <summary>The kills so far, shown between the rounds of a deathmatch.</summary>
public sealed class RoundFinishScreen : SimpleScreen
{
    private readonly DrawerList<PlayerInfoDrawer> playersInfoListDrawer;

    public RoundFinishScreen()
    {
        var rows = new Column(spacing: 8);
        var card = new WindowCard(L.Text("round_finished"), rows).Sized(width: 520).At(Anchor.Center);
        card.closeButton.Enable(false);
        playersInfoListDrawer = new DrawerList<PlayerInfoDrawer>(rows);

        // The fight goes on behind the card, so presses must reach the sticks.
        card.TakesInput = false;
        root.Add(showable.rectT = card);
    }

    public void Draw()
    {
        var ranking = Rank(SimulationManager.game!);
        playersInfoListDrawer.Draw(ranking.Count, (place, row) =>
        {
            var player = ranking[place];
            row.icon.Draw(player.heroType, player.team);
            row.usernameText.Text = RichText.Escape(player.username);
            row.usernameText.Color = player.isLocal ? VemoDB.Color("local_player_username") : Color.White;
            row.scoreText.Text = $"{player.score}";
        });
    }

    protected override void OnShow()
    {
        base.OnShow();
        Draw();
    }

    /// <summary>Players who are level keep the frame's order.</summary>
    private static List<PlayerInfoData> Rank(SimulationSession game) =>
        [.. PlayerInfoData.All(game).OrderByDescending(player => player.score)];
}

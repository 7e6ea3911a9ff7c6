/*
 * Presents one reward and lets the player claim it. Draw opens the screen, keeps the caller's
 * close action and binds the button to this reward. Claim hands the payment over to the backend's
 * rewards as a callback and hides the screen if the claim is accepted; hiding, with or without a
 * claim, runs the close action.
 */
namespace FloppyFray.Client;

/// <summary>Offers one of the server's rewards. Closed without a claim, it comes back at the next login.</summary>
public sealed class RewardScreen : MScreen
{
    private readonly MButton claimButton = new MButton(L.Text("button:claim"), Theme.Yellow).WithKey(Key.Enter);
    private readonly Label rewardValueText = new("", Theme.Banner with { Size = 60 }, Theme.Yellow);
    private readonly Label commentText = new("", Theme.Body);
    private Action? onClose;

    public RewardScreen()
    {
        var showcase = new Panel(Theme.Well, Theme.Purple.Darken(0.25f))
        {
            new Sunburst(size: 640, Color.White.WithAlpha(0.4f)),
            new Column(spacing: 0, Align.Center, Align.Center) { Theme.Icon("gift", 152), rewardValueText },
        }.Sized(height: 272);
        // The sunburst is larger than the 272 high panel and has to be cut at its edges.
        showcase.ClipsChildren = true;

        SetFrame(ScreenFrame.Sheet(
            L.Text("title:reward"),
            new Column(spacing: 16) { showcase, commentText, claimButton.Sized(280) },
            width: 600));
    }

    public void Draw(ServerReward reward, Action close)
    {
        Show(true);
        onClose = close;
        var isMoney = reward.type == ServerReward.Type.Money;
        (rewardValueText.Text, rewardValueText.Active) = (MFormat.Money(reward.amount), isMoney);
        commentText.Text = L.Text(isMoney ? "reward:reason:season" : "reward:reason:other");
        claimButton.OnClickSet(() => Claim(reward));
    }

    protected override void OnHide()
    {
        base.OnHide();
        onClose?.Invoke();
        onClose = null;
    }

    /// <summary>Whatever is not money is the server's to grant.</summary>
    private static void Pay(ServerReward reward)
    {
        if (reward.type != ServerReward.Type.Money)
            return;

        // The particles start from the middle of the display.
        UIParticles.inst.AddMoneyWithParticles(Display.Size / 2, reward.amount);
        MSound.Play("claim_reward_0");
    }

    private void Claim(ServerReward reward)
    {
        // When the claim is refused, the screen stays open with its button still bound, and the
        // close action does not run yet.
        if (!Backend.inst.rewards.TryClaim(reward, () => Pay(reward)))
            return;

        Log.Info($"Claim reward #{reward.rewardID}");
        Show(false);
    }
}

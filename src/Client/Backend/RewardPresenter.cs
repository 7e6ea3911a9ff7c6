using System.Collections;

namespace FloppyFray.Client;

/// <summary>Shows the server's rewards in the menu, one after another however many lists they came in.</summary>
public sealed class RewardPresenter : Component
{
    private const float PauseSeconds = 0.5f;

    private readonly List<ServerReward> queue = [];

    /// <summary>
    /// Shows a reward, and calls its second argument when that is closed. Rewards wait until there is one.
    /// </summary>
    public Action<ServerReward, Action>? Draw { get; set; }

    private static List<PaidReward> Paid => Game.data.paidRewards;

    /// <param name="rewards">All that the server holds for the player. What is not among them is settled.</param>
    public void Enqueue(List<ServerReward> rewards)
    {
        var unsettled = rewards.ConvertAll(Receipt);
        Paid.RemoveAll(paid => paid.server == Backend.inst.ServerAddress && !unsettled.Contains(paid));
        foreach (var reward in rewards)
        {
            // Our claim was lost with its connection; the money must not be paid a second time.
            if (Paid.Contains(Receipt(reward)))
                Backend.inst.Send(new CM_RewardClaim(reward.rewardID));
            else if (!queue.Exists(queued => queued.rewardID == reward.rewardID))
                queue.Add(reward);
        }
    }

    /// <summary>Has a reward paid out: once only, and only while the server can be told.</summary>
    public bool TryClaim(ServerReward reward, Action pay)
    {
        if (Paid.Contains(Receipt(reward)) || !Backend.inst.IsLoggedInOrTell())
            return false;

        // Money and receipt are on the disk before the server forgets the reward, so no crash loses or repeats it.
        Paid.Add(Receipt(reward));
        pay();
        GameData.Save();
        GameData.Flush();
        Backend.inst.Send(new CM_RewardClaim(reward.rewardID));
        return true;
    }

    protected override void OnStart() => StartRoutine(Present());

    private static PaidReward Receipt(ServerReward reward) =>
        new() { server = Backend.inst.ServerAddress, rewardID = reward.rewardID };

    private IEnumerator Present()
    {
        while (true)
        {
            yield return Delay.Until(() => queue.Count > 0 && Draw is not null && Game.isInMenu);
            var isClosed = false;
            Draw!(queue[0], () => isClosed = true);
            yield return Delay.Until(() => isClosed);
            queue.RemoveAt(0);
            yield return Delay.RealSeconds(PauseSeconds);
        }
    }
}

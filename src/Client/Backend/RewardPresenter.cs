using System.Collections;

namespace FloppyFray.Client;

/// <summary>Shows the server's rewards in the menu, one after another however many lists they came in.</summary>
public sealed class RewardPresenter : Component
{
    private const float PauseSeconds = 0.5f;

    private readonly List<ServerReward> queue = [];
    private readonly HashSet<long> claimed = [];

    /// <summary>
    /// Shows a reward, and calls its second argument when that is closed. Rewards wait until there is one.
    /// </summary>
    public Action<ServerReward, Action>? Draw { get; set; }

    public void Enqueue(IEnumerable<ServerReward> rewards)
    {
        foreach (var reward in rewards)
        {
            // Our claim was lost with its connection; the money must not be paid a second time.
            if (claimed.Contains(reward.rewardID))
                Backend.inst.Send(new CM_RewardClaim(reward.rewardID));
            else if (!queue.Exists(queued => queued.rewardID == reward.rewardID))
                queue.Add(reward);
        }
    }

    /// <summary>Whether the reward is to be paid out: once only, and only while the server can be told.</summary>
    public bool TryClaim(ServerReward reward) =>
        Backend.inst.SendOrTell(new CM_RewardClaim(reward.rewardID)) && claimed.Add(reward.rewardID);

    protected override void OnStart() => StartRoutine(Present());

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

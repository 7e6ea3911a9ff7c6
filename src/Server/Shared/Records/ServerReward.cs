namespace FloppyFray.Server.Shared;

/// <summary>Something that the server owes a player until it is claimed.</summary>
public sealed class ServerReward
{
    public long rewardID;
    public Type type;
    public int amount;
    public int id;
    public string? reason;

    public enum Type
    {
        None,
        Money,
        Icon,
    }

    public enum RewardReason
    {
        None,
        LeaderboardWin,
    }
}

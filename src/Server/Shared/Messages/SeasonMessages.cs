namespace FloppyFray.Server.Shared;

/// <summary>Adds to one of the sender's season statistics.</summary>
public record struct CM_ReportStat(ServerPlayerStat stat, int value) : IMasterMessage;

/// <summary>Asks for the season's tables.</summary>
public record struct CM_GetSeasonLeaderboard : IMasterMessage;

/// <summary>The season's tables and when it ends, in UTC.</summary>
public record struct SM_SeasonLeaderboard(List<LeaderboardStatInfo>? stats, DateTime finishTime) : IMasterMessage;

/// <summary>Asks for the rewards that are not yet claimed.</summary>
public record struct CM_GetRewards : IMasterMessage;

/// <summary>The rewards that are not yet claimed.</summary>
public record struct SM_Rewards(List<ServerReward>? rewards) : IMasterMessage;

/// <summary>The player has taken a reward.</summary>
public record struct CM_RewardClaim(long rewardID) : IMasterMessage;

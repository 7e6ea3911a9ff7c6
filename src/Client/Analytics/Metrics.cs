/*
 * Pairs the event name of each lifetime counter with the key that its number is stored under, in
 * the form that MFirebase.LogCustomMetric takes.
 */
using static FloppyFray.Client.MFirebase;

namespace FloppyFray.Client;

/// <summary>The lifetime counters that are reported whenever they rise.</summary>
public static class Metrics
{
    public static readonly CustomMetricInfo GamesPlayed = new("GamesPlayed", "count");
    public static readonly CustomMetricInfo TotalKills = new("TotalKills", "kills");
    public static readonly CustomMetricInfo TotalMoneyEarned = new("TotalMoneyEarned", "money");
    public static readonly CustomMetricInfo TotalMissionsClaimed = new("TotalMissionsClaimed", "value");
}

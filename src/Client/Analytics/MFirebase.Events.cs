/*
 * Turns what happens in the game into named events with parameters. Each Log method only picks the
 * name and the keys and passes them to Report, which drops the event unless the state is Ready and
 * otherwise has the journal append it. Callers therefore need no readiness check of their own.
 */
namespace FloppyFray.Client;

public sealed partial class MFirebase
{
    /// <summary>
    /// These names and the parameter keys below go into the journal as they stand, so changing one
    /// makes new lines differ from those already written.
    /// </summary>
    private const string EventScreenView = "screen_view";
    private const string EventLevelStart = "level_start";
    private const string EventLevelEnd = "level_end";
    private const string EventEarnVirtualCurrency = "earn_currency";
    private const string EventSpendVirtualCurrency = "spend_currency";
    private const string EventSelectContent = "select_content";
    private const string ParameterScreenClass = "screenClass";
    private const string ParameterScreenName = "screen";
    private const string ParameterLevelName = "level";
    private const string ParameterSuccess = "success";
    private const string ParameterVirtualCurrencyName = "currency";
    private const string ParameterValue = "value";
    private const string ParameterItemName = "item";
    private const string ParameterContentType = "contentType";
    private const string ParameterContent = "content";

    /// <summary>
    /// Written to the journal by member name, so renaming a member changes the recorded data.
    /// </summary>
    public enum GameScreen
    {
        Menu,
        Game,
    }

    public enum SelectContentType
    {
        Weapon,
        Hero,
        GameMode,
    }

    public void LogScreen(GameScreen screen) =>
        Report(EventScreenView, (ParameterScreenClass, "MainActivity"), (ParameterScreenName, $"{screen}"));

    public void LogGameStart(GameModeType mode) => Report(EventLevelStart, (ParameterLevelName, $"{mode}"));

    /// <summary>
    /// The result is stored as a number: a win gives success 1, a loss 0.
    /// </summary>
    public void LogGameEnd(GameModeType mode, bool won) =>
        Report(EventLevelEnd, (ParameterLevelName, $"{mode}"), (ParameterSuccess, won ? 1 : 0));

    public void LogEarnCurrency(Currency earned) => Report(
        EventEarnVirtualCurrency,
        (ParameterVirtualCurrencyName, $"{earned.type}"),
        (ParameterValue, (double)earned.amount));

    public void LogSpendCurrency(Currency price, string itemID) => Report(
        EventSpendVirtualCurrency,
        (ParameterValue, (double)price.amount),
        (ParameterVirtualCurrencyName, $"{price.type}"),
        (ParameterItemName, itemID));

    public void LogEquipContent(SelectContentType type, string contentID) =>
        Report(EventSelectContent, (ParameterContentType, $"{type}"), (ParameterContent, contentID));

    public void LogClaimMission(string missionID) => Report("ClaimMission", ("missionID", missionID));

    public void LogSendEmote(EmoteType emote) => Report("SendEmote", ("emoteID", $"{emote}"));

    /// <summary>
    /// The metric supplies both names: TotalKills with a value of 12 is reported as the event
    /// "TotalKills" with the parameter "kills" at 12.
    /// </summary>
    public void LogCustomMetric(CustomMetricInfo metric, double value) =>
        Report(metric.metricName, (metric.parameterName, value));

    /// <summary>
    /// With no parameters given, Report receives an empty array and the line gets an empty
    /// parameters object.
    /// </summary>
    public void LogSimpleEvent(string name) => Report(name);

    /// <summary>An event of the game's own that carries one number.</summary>
    public readonly record struct CustomMetricInfo(string metricName, string parameterName);
}

namespace FloppyFray.Client;

/// <summary>Enters a finished match in the profile, the missions and the server's statistics.</summary>
public static class MatchBooking
{
    /// <summary>How long a reward is left to be read before its coins fly, in seconds of real time.</summary>
    private const float CoinDelaySeconds = 1;

    public static void BookTeamMatch(GameModeType mode, bool didPlay, bool didWin)
    {
        Game.data.latestGameIsWin = didWin;
        if (didWin)
        {
            Report(BasicMatchMission.ConditionType.Win);
            Backend.inst.LogStat(ServerPlayerStat.Wins, 1);
        }

        if (didPlay)
            Report(BasicMatchMission.ConditionType.Play);
        MFirebase.inst.LogGameEnd(mode, didWin);

        void Report(BasicMatchMission.ConditionType condition) =>
            MEvent.Trigger(new GameEvent_MatchMission { conditionType = condition, matchType = mode, value = 1 });
    }

    /// <summary>Credits and saves the money at once, so that it is kept whatever becomes of the coins.</summary>
    public static void Pay(int reward, Func<Vector2> screenPosition)
    {
        Economy.inst.Add(Currency.Money(reward), new CurrencyChangeArgs { updateVisuals = false });
        GameData.Save();
        UIParticles.inst.Wait_Realtime(
            () => UIParticles.inst.FlyIn(new CurrencyAnimationArgs(Currency.Money(reward), screenPosition())),
            CoinDelaySeconds);
    }
}

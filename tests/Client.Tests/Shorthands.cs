using FloppyFray.Server.Relay;

namespace FloppyFray.Client.Tests;

/// <summary>What tests of several features set up, do and look at. Every test file imports it.</summary>
internal static class Shorthands
{
    public static GameSetup Offline => new() { IsOffline = true };

    public static int Money => Economy.inst.Get(CurrencyType.Money).amount;

    public static AnimatedSticksManager Stage => Game.inst.animatedSticksManager;

    /// <summary>
    /// Tells the window's master server, as its relay would, that the account has played a long match, so that what
    /// it reported counts.
    /// </summary>
    public static void EndMatchOnServer(int accountID)
    {
        const int Seats = 8, Ticks = 10 * 60 * RelayProtocol.TicksPerSecond;
        LocalServices.inst.Matches!.SatOut(NetworkUtils.AccountIdToRelayUserId(accountID), $"{Guid.NewGuid()}", Seats, Ticks);
    }

    /// <summary>The profile as it is on the disk once all saves so far have been written.</summary>
    public static DataContainer SavedProfile()
    {
        GameData.Flush();
        return ProfileJson.Read(File.ReadAllText(GameData.DataPath));
    }

    /// <summary>A stored mission that counts to 10 and pays 40.</summary>
    public static MissionSlot SlotWith(string uid, int value = 0) => new()
    {
        currentMissionUID = uid,
        currentMissionDataJson = $$"""{"targetValue": 10, "value": {{value}}, "reward": 40}""",
    };

    /// <summary>Has the relay drop the game's connection, as it does when the same user comes anew.</summary>
    public static void DropFromRelay(this GameDriver game)
    {
        var relay = RelayManager.inst;
        using var twin = new RelayClient();
        twin.Connect(relay.appSettings!, relay.client.UserID!, game.Host.DeviceId);
        game.WaitInRealTime("the match is gone and the menu is back", () =>
        {
            twin.Service();
            return relay.session is null && Game.isInMenu;
        });
    }
}

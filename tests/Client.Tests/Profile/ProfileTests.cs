/*
 * Checks how the profile is written to disk and read back, including damaged files, failed writes
 * and old forms of dates. Game.data is the live profile that GameData saves and loads. Save may
 * return before the file is written, so tests call Flush or poll when they need the file itself.
 * RestartWith writes its text while the game is closed, so that neither the old run nor the new
 * one overwrites it before it is loaded.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace FloppyFray.Client.Tests;

public sealed class ProfileTests() : GameTest(Offline)
{
    [Fact]
    public void A_new_profile_is_stored_in_the_known_format()
    {
        RestartWith("{}");
        // The name, the missions and the notifications are set by hand, because the generated ones
        // would differ from run to run.
        Game.data.username = "Tester";
        Game.data.missionSlots = [new MissionSlot()];
        Game.data.notificationsData = new NotificaitonsData();

        // Losing the focus triggers the save, and Flush waits until it is on disk.
        game.Host.SetFocus(false);
        GameData.Flush();

        const string Expected = """
            {"settings":{"enableMusic":true,"enableVibration":true,"musicVolume":0.25,"enableVignette":true},
            "username":"Tester","accountID":0,"profileIcon":0,"selectedWeapon":2,"selectedHero":1,"inputLayout":2,
            "currenciesList":[{"amount":0,"type":1},{"amount":0,"type":2}],"equipedEmotes":[1,2,3],
            "weapons":[],"heroes":[],"missionSlots":[{"m_LastCompleteTime":"2001-04-16T00:00:00Z",
            "currentMissionUID":"","currentMissionDataJson":"","runtimeMission":{}}],"completedMissionsCount":0,
            "lastSelectedCustomMapType":"","lastSelectedCustomGameModeType":6,"selectedGameMode":6,
            "devModeButtonPositionPercent":{"x":0.1,"y":0.5},"clicks":{"m_Value":0},"totalKills":0,
            "totalMoneyEarned":0,"totalGamesPlayed":{"m_Value":0},
            "notificationsData":{"scheduledMissionNotifications":[],"remindNotifications":[]},
            "rateGameScreenShowCount":0,"gamesPlayedWhenLastRateScreenShown":0,"didAcceptRateGame":false,
            "latestGameIsWin":false,"didTutorial":false,"paidRewards":[]}
            """;
        var stored = JsonNode.Parse(File.ReadAllText(GameData.DataPath))!;
        // Both lists are emptied before comparing, so what they hold is not checked here.
        stored["weapons"] = new JsonArray();
        stored["heroes"] = new JsonArray();
        // The comparison is of text, so the order of the properties counts as well as their
        // values.
        Assert.Equal(Expected.ReplaceLineEndings(""), stored.ToJsonString());
    }

    [Fact]
    public void What_changed_is_there_after_a_restart()
    {
        Economy.inst.AddMoney(75);
        Game.data.totalGamesPlayed.Value = 4;
        Game.data.username = "ボクサー";
        Game.data.GetHeroData(HeroType.Ninja).unlocked = true;

        game.Restart();

        Assert.Equal(75, Money);
        Assert.Equal((4, "ボクサー"), (Game.data.totalGamesPlayed.Value, Game.data.username));
        Assert.True(Game.data.GetHeroData(HeroType.Ninja).unlocked);
    }

    [Fact]
    public void A_file_with_gaps_nulls_and_strangers_loads_what_it_has()
    {
        RestartWith("""
            {"didTutorial": true, "username": "abc", "settings": {"musicVolume": 1}, "clicks": null, "novelty": [1],
             "weapons": [null], "currenciesList": [{"amount": 5, "type": 1}, {"amount": 7, "type": 1}]}
            """);
        Economy.inst.Add(new Currency(CurrencyType.Gem, 3));
        GameData.Save();

        // The stored name "abc" is not kept; a generated one with six digits takes its place.
        Assert.Matches(@"^Player_\d{6}$", Game.data.username);
        // The volume comes from the file, while the setting missing there keeps its default.
        Assert.Equal((1, true), (Game.data.settings.musicVolume, Game.data.settings.enableVignette));
        Assert.Equal(0, Game.data.clicks.Value);
        // Of two entries for the same currency the later one wins, so 7 remains and not 5 or 12.
        Assert.Equal([Currency.Money(7), new(CurrencyType.Gem, 3)], Game.data.currenciesList);
        Assert.True(Game.data.GetWeaponData(WeaponType.Sword_0).unlocked);
        Assert.False(Game.data.GetWeaponData(WeaponType.Gun_0).unlocked);
        Assert.False(Game.data.GetHeroData(HeroType.King).unlocked);
    }

    [Fact]
    public void Corrupt_profiles_start_afresh_and_every_one_is_kept()
    {
        // A file cut short, an empty one, a JSON null and a value of the wrong type.
        string[] corrupt = ["{\"totalKills\": 9, \"usern", "", "null", "{\"totalKills\": \"many\"}"];
        foreach (var text in corrupt)
        {
            // A save still under way could otherwise overwrite the corrupt text before it is
            // loaded.
            GameData.Flush();
            File.WriteAllText(GameData.DataPath, text);
            game.ExpectErrors("Can't read the profile", GameData.Load);
            GameData.Save();
            Assert.Equal(0, Game.data.totalKills);
        }

        // Sorting by name has to give the order in which the files were set aside, and no copy may
        // replace another.
        Assert.Equal(corrupt, Directory.GetFiles(game.DataFolder, "*unreadable*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void The_file_is_whole_at_every_moment_and_ends_with_the_last_save()
    {
        const int Saves = 40;
        for (var i = 1; i <= Saves; i++)
        {
            Game.data.totalKills = i;
            GameData.Save();
        }

        // Changed after the last save and never saved, so -1 in the file would mean that a save
        // reads the live profile too late.
        Game.data.totalKills = -1;
        var seen = 0;
        bool HasLastSave()
        {
            var now = ProfileJson.Read(File.ReadAllText(GameData.DataPath)).totalKills;
            // The count may skip values but never go back. A half-written file would already fail
            // in the read above.
            Assert.InRange(now, seen, Saves);
            return (seen = now) == Saves;
        }

        Assert.True(SpinWait.SpinUntil(HasLastSave, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void A_failed_save_is_logged_and_told_once_and_the_next_one_succeeds()
    {
        File.Delete(GameData.DataPath);
        // A folder in the file's place makes the write fail.
        Directory.CreateDirectory(GameData.DataPath);
        Game.data.totalKills = 3;

        game.ExpectErrors("Can't save the profile", () =>
        {
            GameData.Save();
            GameData.Save();
            GameData.Flush();
        });
        game.WaitUntil("the toast", () => game.Shows(L.Text("msg:profile_unsaved")));
        // A failed save has to clean up its temporary file.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp"));
        Directory.Delete(GameData.DataPath);
        // With the folder gone the restart can save, and the 3 that failed before is not lost.
        game.Restart();

        Assert.Equal(3, Game.data.totalKills);
    }

    [Fact]
    public void A_minimised_window_leaves_the_developer_button_where_it_was()
    {
        // With a size of zero, no position can be worked out as a share of the window.
        game.Host.Resize(0, 0);

        Game.data.OnSaveStart(Vector2.Zero);

        Assert.Equal(new Vector2(0.1f, 0.5f), Game.data.devModeButtonPositionPercent);
    }

    /// <summary>
    /// The first form loads under any date pattern, the next two need the matching one, and text
    /// that is no date falls back to 2001-04-16.
    /// </summary>
    [Theory]
    [InlineData("2025-03-04T17:06:07Z", "dd.MM.yyyy", "2025-03-04 17:06:07Z")]
    [InlineData("04.03.2025 17:06:07", "dd.MM.yyyy", "2025-03-04 17:06:07Z")]
    [InlineData("3/4/2025 5:06:07 PM", "M/d/yyyy", "2025-03-04 17:06:07Z")]
    [InlineData("some day", "M/d/yyyy", "2001-04-16 00:00:00Z")]
    public void Claim_times_load_in_the_new_form_and_the_old(string stored, string culturePattern, string expected)
    {
        // InvariantCulture itself is read-only, so a clone takes the new pattern.
        var (before, culture) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        culture.DateTimeFormat.ShortDatePattern = culturePattern;

        CultureInfo.CurrentCulture = culture;
        var time = new MissionSlot { m_LastCompleteTime = stored }.lastCompleteTime;
        // Put back before the assertion, so a failed one does not leave the culture changed.
        CultureInfo.CurrentCulture = before;

        Assert.Equal(expected, $"{time:u}");
    }

    private void RestartWith(string text)
    {
        var path = GameData.DataPath;
        game.Restart(whileClosed: () => File.WriteAllText(path, text));
    }
}

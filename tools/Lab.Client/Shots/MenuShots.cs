/*
 * Stages the home page and the screens reached from it, mostly by clicking as a player would. The
 * GameSetup values decide who is playing before the game boots: a newcomer by default, or a rich,
 * offline or developer player. Helpers then change missions, the party or the player's name in the
 * running game. Shots that wait for a camera or a party use a longer settling time.
 */
namespace FloppyFray.Lab.Client;

/// <summary>The home page and its screens, for a newcomer and a rich player with a long name.</summary>
public sealed class MenuShots : IShotList
{
    private const string LongestName = "WWWWWWWWWWWWWWWWWWWW";

    /// <summary>Long enough for the camera's glide and the puff of a new skin.</summary>
    private const float ShopSeconds = 1.5f;

    /// <summary>
    /// The callback edits the profile it is given. The selection is made first because the lines
    /// below read it back to unlock that same hero and weapon; a hero or weapon selected here
    /// without an unlocked entry would not match what the player owns.
    /// </summary>
    private static readonly GameSetup Rich = new()
    {
        Profile = profile =>
        {
            (profile.username, profile.selectedGameMode) = (LongestName, GameModeType.Deathmatch);
            (profile.selectedHero, profile.selectedWeapon) = (HeroType.Pirate, WeaponType.Scythe_0);
            profile.heroes.Add(new() { heroType = profile.selectedHero, unlocked = true });
            profile.weapons.Add(new WeaponData { weaponType = profile.selectedWeapon, unlocked = true });
            profile.currencies[CurrencyType.Money] = Currency.Money(9_999_999);
            profile.completedMissionsCount = 1000;
        },
    };

    private static readonly GameSetup Offline = new() { IsOffline = true };

    private static readonly GameSetup Developer = new() { Launch = new LaunchOptions { IsDevMode = true } };

    public IEnumerable<Shot> Shots =>
    [
        new("menu-home-new", _ => { }),
        new("menu-home-rich", _ => AdvanceMissions()) { Setup = Rich },
        new("menu-home-offline", game => game.Click("PLAY")) { Setup = new GameSetup { IsOffline = true } },
        new("menu-home-no-missions", _ => ClaimMissions(3)),
        new("menu-home-toasts", _ =>
        {
            PopupManager.inst.Popup(L.Text("msg:friend_accept", "Wobbly_Wanderer_2000"));
            PopupManager.inst.Popup(L.Text("share:copied"));
        }),
        new("menu-party-owner", FillParty) { Setup = Rich, SettleSeconds = 4 },
        new("menu-party-member", game => new OtherPlayer(game).LeadParty()) { SettleSeconds = 4 },
        new("menu-modes-all", game => game.Click("Change mode")),
        new("menu-modes-developer", game => game.Click("Change mode")) { Setup = Developer },
        new("menu-modes-blocked", game =>
        {
            // The party has to be full before the modes are opened, since the picture shows them
            // with guests present.
            FillParty(game);
            game.Click("Change mode");
        }) { SettleSeconds = 4 },
        Shop("menu-heroes-new", "Heroes", "Hero:Robot0"),
        Shop("menu-heroes-rich", "Heroes") with { Setup = Rich },
        Shop("menu-heroes-purchase", "Heroes", "Hero:Astronaut", "Buy hero") with { Setup = Rich },
        Shop("menu-weapons-new", "Weapons"),
        Shop("menu-weapons-refused", "Weapons", "Weapon:Shuriken_0"),
        new("menu-weapons-rich", game =>
        {
            // Relies on the developer button, which is why this shot joins the rich profile with
            // the developer's launch options.
            UnlockEverything(game);
            game.Click("Weapons");
            game.Click("Weapon:CandyCane_0");
        }) { Setup = Rich with { Launch = Developer.Launch }, SettleSeconds = ShopSeconds },
        new("menu-missions-new", game => game.Click("Missions")),
        new("menu-missions-mixed", game =>
        {
            // Claiming comes first. AdvanceMissions reads the slots afresh, so it works on the
            // missions that are there after the claim.
            ClaimMissions(1);
            AdvanceMissions();
            game.Click("Missions");
        }) { Setup = Rich },
        new("menu-missions-empty", game =>
        {
            ClaimMissions(3);
            game.Click("Missions");
        }),
        new("menu-settings-plain", game => game.Click("Settings")) { Setup = Rich },
        new("menu-settings-bad-name", game =>
        {
            game.Click("Settings");
            game.Click("Two sticks");
            // Types a two-letter name and submits it, to show how the settings answer a bad one.
            game.Host.Type((TextField)UIQuery.Get("Name field"), "Bo");
            game.Press(Key.Enter);
        }),
        new("menu-settings-renamed", game =>
        {
            Rename(game, "Wobbly_Wanderer_2000");
            // The answer comes from the server, so this waits in real time for the success text
            // instead of advancing the game by a fixed amount.
            game.WaitInRealTime("the server accepts", () => game.Shows(L.Text("success")));
        }),
        new("menu-settings-offline", game => Rename(game, "Wobbly_Wanderer_2000")) { Setup = Offline },
        new("menu-rating", _ => OverlayUI.inst.rateGameScreen.Show(true)),
        new("menu-developer", game => game.Click("mode_dev")) { Setup = Developer },
    ];

    /// <summary>
    /// The settings are opened first because the name field is looked up on the open screen. It
    /// does not wait for an answer, so the caller has to if it needs one.
    /// </summary>
    private static void Rename(GameDriver game, string name)
    {
        game.Click("Settings");
        game.Host.Type((TextField)UIQuery.Get("Name field"), name);
        game.Press(Key.Enter);
    }

    /// <summary>
    /// A fresh array on each read, so claiming a mission cannot disturb a loop over it. Slots with
    /// no running mission are left out by OfType.
    /// </summary>
    private static BaseMission[] LiveMissions =>
        [.. Game.data.missionSlots.Select(slot => slot.runtimeMission).OfType<BaseMission>()];

    /// <summary>
    /// Clicks the labels in the order given, each on the screen that the one before has left open.
    /// </summary>
    private static Shot Shop(string name, params string[] clicks) =>
        new(name, game => Array.ForEach(clicks, game.Click)) { SettleSeconds = ShopSeconds };

    private static void UnlockEverything(GameDriver game)
    {
        game.Click("mode_dev");
        game.Click("Unlock all");
        // Leaves the developer screen, so that the next click lands on the home page.
        game.Press(Key.Escape);
    }

    /// <summary>Finishes the first mission, and takes the others less and less far.</summary>
    private static void AdvanceMissions()
    {
        // The index counts just the missions of this type. With targets of 12 the first gets 12,
        // the second 6 and the third 4; fractions are rounded up.
        foreach (var (index, mission) in LiveMissions.OfType<Mission<BasicStatMission.Data>>().Index())
            mission.data.value = MathF.Ceiling(mission.data.targetValue / (index + 1));
        // The values were written straight into the data, so the menu is told to draw them.
        MenuUI.inst.missionUi.DrawInMenu();
    }

    /// <summary>
    /// Claims from the first slot on. If fewer missions are live than asked for, Take stops at
    /// those there are.
    /// </summary>
    private static void ClaimMissions(int count)
    {
        foreach (var mission in LiveMissions.Take(count))
            MissionManagerSO.inst.ClaimMission(mission);
        MenuUI.inst.missionUi.DrawInMenu();
    }

    /// <summary>
    /// Adds three guests to the player's party, each acting as a separate client that sends its own
    /// messages.
    /// </summary>
    private static void FillParty(GameDriver game)
    {
        (string Name, HeroType Hero, WeaponType Weapon)[] guests =
        [
            ("MMMMMMMMMMMMMMMMMMMM", HeroType.Ninja, WeaponType.Shuriken_0),
            ("Robin", HeroType.Snowman, WeaponType.Pan_0),
            ("Bartholomew_the_Bold", HeroType.Robot0, WeaponType.BoxingGloves_0),
        ];
        foreach (var (name, hero, weapon) in guests)
        {
            var guest = new OtherPlayer(game, name);
            var inventory = new PlayerInventory { heroID = (int)hero, weaponID = (int)weapon };
            // The inventory goes out before joining, so the guest's hero and weapon are known when
            // it enters the party.
            guest.Master.Send(new CM_UpdateInventory(inventory));
            guest.JoinParty();
            // Sends false for the Ninja guest and true for the other two, so the picture shows
            // both states.
            guest.Master.Send(new CM_PartyReady(hero != HeroType.Ninja));
            // Settles this guest's messages before the next guest begins.
            guest.Master.Settle();
        }
    }
}

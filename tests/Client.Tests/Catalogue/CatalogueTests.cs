/*
 * Compares the menu's catalogue in VemoDB with the content that the simulation plays, and checks
 * the rules for rewards, random arenas and missing colours. Weapons, modes and arenas are compared
 * in both directions, so an addition on one side without the other fails.
 */
namespace FloppyFray.Client.Tests;

public sealed class CatalogueTests : GameTest
{
    private static GameContent Content => GameContent.Shipped;

    [Fact]
    public void The_catalogue_offers_exactly_what_the_simulation_has()
    {
        // The range leaves out the enumeration's lowest value, which is no weapon on offer. Both
        // sides are in ascending order and compared item by item, so a duplicate entry fails as
        // well as a missing one.
        Assert.Equal(Enum.GetValues<WeaponType>()[1..], VemoDB.weaponInfos.Select(weapon => weapon.weaponType).Order());
        Assert.All(VemoDB.weaponInfos, info =>
            Assert.Equal(info.weaponType, Content.Assets.Find(info.weaponAsset)?.weaponType));
        Assert.All(VemoDB.gameModeInfos, mode =>
        {
            Assert.Equal(mode.gameModeType, mode.asset.gameModeType);
            Assert.NotNull(SO_MapInfo.GetRandomMap(mode.gameModeType));
        });
        // Pairs of name and mode are compared, so an arena listed under the wrong mode fails too.
        Assert.Equal(
            Content.Arenas.Select(arena => (arena.Name, Content.ModeOf(arena).gameModeType)).Order(),
            VemoDB.mapInfos.Select(map => (map.mapName, map.gameMode)).Order());
    }

    [Fact]
    public void Every_entry_has_its_texts()
    {
        string[] texts =
        [
            .. VemoDB.weaponInfos.SelectMany(weapon => new[] { weapon.weaponName, weapon.DescriptionLocalized }),
            .. VemoDB.weaponInfos.SelectMany(weapon => new[] { weapon.GetAttackString(), weapon.GetSpecialString() }),
            .. VemoDB.heroInfos.SelectMany(hero => new[] { hero.heroNameLocalized, hero.heroDescriptionLocalized }),
            .. VemoDB.heroInfos.SelectMany(hero => new[] { hero.GetPassiveString(), hero.GetUltimateString() }),
            .. VemoDB.gameModeInfos.SelectMany(mode => new[] { mode.nameLocalized, mode.DescriptionLocalized }),
            .. VemoDB.gameModeGroups.Select(group => group.localizedName),
            .. VemoDB.mapInfos.Select(map => map.localizedName),
        ];

        Assert.All(texts, Assert.NotEmpty);
    }

    [Fact]
    public void Rewards_are_rounded_up_to_fives()
    {
        var mode = new SO_GameModeInfo { rewardWinRange = new IntPair(10, 20) };

        // A range of 10 to 20 has to yield 15 and 20 and nothing else, not even 10. A hundred
        // draws make it all but certain that both turn up.
        Assert.Equal([15, 20], Enumerable.Range(0, 100).Select(_ => mode.GetReward(won: true)).Distinct().Order());
    }

    [Fact]
    public void A_mode_whose_arenas_weigh_nothing_has_no_random_arena()
    {
        // With every weight at zero there is nothing to draw from, and the answer must be null and
        // not some arena after all.
        VemoDB.mapInfos.ForEach(map => map.mapSelectChance = 0);

        Assert.Null(SO_MapInfo.GetRandomMap(GameModeType.Duel));
    }

    /// <summary>
    /// A missing colour is logged and replaced instead of throwing, so the test expects the error
    /// as well as the value.
    /// </summary>
    [Fact]
    public void An_unknown_colour_is_magenta() => game.ExpectErrors("Can't find color 'Button_Green'", () =>
        Assert.Equal(Color.Magenta, VemoDB.Color("Button_Green")));
}

/*
 * Buys, tries on and lists heroes and weapons by clicking through the two shops. WithMoney starts
 * a driver with a given balance, and prices are read from VemoDB, so the expected sums follow the
 * data. The results are checked on the podium, in the profile and, after a purchase, in the next
 * match and after a restart.
 */
using static FloppyFray.Client.Tests.MenuPlay;

namespace FloppyFray.Client.Tests;

public sealed class ShopTests
{
    [Fact]
    public void What_is_bought_is_saved_at_once_met_in_the_next_match_and_kept()
    {
        using var game = WithMoney(5000);
        // Worked out before anything is bought, because Money falls with each purchase.
        var change = Money - VemoDB.FindHero(HeroType.Ninja)!.price.amount
            - VemoDB.FindWeapon(WeaponType.Gun_0)!.price.amount;

        foreach (var click in new[] { "Heroes", "Hero:Ninja", "Buy hero", "Buy" })
            game.Click(click);
        game.WaitUntil("the dialog is gone", () => !game.Shows("Buy it?"));
        Assert.True(game.Shows("Equipped") && !game.Shows("Buy hero"));
        foreach (var click in new[] { "back", "Weapons", "Weapon:Gun_0", "Buy" })
            game.Click(click);
        game.WaitUntil("the dialog is gone", () => !game.Shows("Buy it?"));
        // Read before the restart, so this proves that the purchase itself saved the profile.
        Assert.Equal(WeaponType.Gun_0, SavedProfile().selectedWeapon);

        game.Press(Key.Escape);
        game.PressPlay();
        var frame = SimulationManager.frame;
        var fighter = frame.Get<Stickman>(game.LocalFighter.view.entity);
        Assert.Equal(HeroType.Ninja, game.LocalFighter.heroSO?.heroType);
        Assert.Equal(WeaponType.Gun_0, frame.Get<Weapon>(frame.Resolve(fighter.weapons)[0]).weaponType);

        game.Restart();
        Assert.Equal(change, Money);
        Assert.True(Seats[0].Wears("heroes/ninja") && Seats[0].Wears("weapons/gun_0"));
        // Goes by way of the sword so that the click on the gun is a real change. An owned weapon
        // is equipped without being paid for again, so the balance stays.
        foreach (var click in new[] { "Weapons", "Weapon:Sword_0", "Weapon:Gun_0" })
            game.Click(click);
        Assert.Equal((WeaponType.Gun_0, change), (Game.data.selectedWeapon, Money));
    }

    [Fact]
    public void Without_the_money_a_hero_can_be_tried_on_but_nothing_changes_hands()
    {
        using var game = WithMoney(10);

        foreach (var click in new[] { "Heroes", "Hero:Pirate", "Buy hero" })
            game.Click(click);
        // The podium wears the hero although it was not bought; after the shops are closed it must
        // wear the default one again.
        Assert.True(Seats[0].Wears("heroes/pirate"));
        Dismiss("Captain Keg");
        foreach (var click in new[] { "Weapons", "Weapon:Pan_0" })
            game.Click(click);
        Dismiss("Frying Pan");

        Assert.Equal((HeroType.Default, WeaponType.Sword_0), (Game.data.selectedHero, Game.data.selectedWeapon));
        Assert.Equal(10, Money);
        Assert.True(Seats[0].Wears("heroes/default"));

        // Waits for the refusal to go before pressing Escape, so that the key closes the shop and
        // not the dialog. The argument is the name shown for the ware.
        void Dismiss(string item)
        {
            game.WaitUntil("the refusal shows", () => game.Shows(L.Text("ui.not_enough_money", item)));
            game.Click("OK");
            game.WaitUntil("the refusal is gone", () => !game.Shows("OK"));
            game.Press(Key.Escape);
        }
    }

    [Fact]
    public void Wares_are_listed_by_price_and_their_details_fit()
    {
        using var game = new GameDriver();
        // Set before the shop is opened, since the tiles are expected to leave out a hero marked
        // like this.
        VemoDB.FindHero(HeroType.Miner)!.showInShop = false;

        foreach (var (shop, kind) in new[] { ("Heroes", "Hero:"), ("Weapons", "Weapon:") })
        {
            game.Click(shop);
            var tiles = UIQuery.All.Where(widget => widget.Name.StartsWith(kind)).ToArray();
            // A tile's name is the ware's unique ID. Heroes are searched first and then weapons,
            // where Single throws if the tile belongs to no ware.
            var prices = tiles.Select(tile => VemoDB.heroInfos.Find(hero => hero.itemUniqueID == tile.Name)?.price
                ?? VemoDB.weaponInfos.Single(weapon => weapon.itemUniqueID == tile.Name).price).ToArray();
            // OrderBy is stable, so wares of the same price may stand in either order.
            Assert.Equal(prices.OrderBy(price => price.amount), prices);
            Assert.DoesNotContain(tiles, tile => tile.Name == "Hero:Miner");
            foreach (var name in tiles.Select(tile => tile.Name).ToArray())
            {
                // Weapons show their details when hovered and heroes when clicked. The widget is
                // looked up by name on each round instead of being kept from before the last
                // click.
                if (UIQuery.Get(name).Get<WeaponButtonDrawer>() is { } weapon)
                    weapon.onHover!();
                else
                    game.Click(name);
                Assert.Empty(UIQuery.Audit());
            }

            game.Press(Key.Escape);
        }
    }

    [Fact]
    public void Badges_count_what_is_affordable_until_the_developer_screen_unlocks_it()
    {
        using var game = new GameDriver(new GameSetup { Launch = new LaunchOptions { IsDevMode = true } });
        // A hidden badge counts as "none", whatever text it still holds.
        static string[] Badges() =>
        [
            .. new[] { MenuUI.inst.heroShopNotification, MenuUI.inst.weaponShopNotification }
                .Select(badge => badge.rootT.Active ? badge.text.Text : "none"),
        ];

        // Gives just the price of the cheapest hero that costs anything. That one hero is counted,
        // while no weapon is within reach.
        Economy.inst.AddMoney(VemoDB.heroInfos.Select(hero => hero.price.amount).Where(price => price > 0).Min());
        Assert.Equal(["1", "none"], Badges());

        game.Click("mode_dev");
        // The button's label is formatted with markup, which is stripped here to get the plain
        // text it is found by.
        game.Click(RichText.Strip($"+{MFormat.Money(100_000)}").Trim());
        // Everything can now be paid for; one hero and one weapon are left out because the player
        // has them from the start.
        Assert.Equal([$"{VemoDB.heroInfos.Count - 1}", $"{VemoDB.weaponInfos.Count - 1}"], Badges());

        game.Click("Unlock all");
        Assert.Equal(["none", "none"], Badges());
    }

    private static GameDriver WithMoney(int amount) =>
        new(new GameSetup { Profile = profile => profile.currencies[CurrencyType.Money] = Currency.Money(amount) });
}

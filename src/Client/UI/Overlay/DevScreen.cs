/*
 * Gives developers buttons that add money or unlock every listed hero and weapon, beside a click
 * counter supplied by the caller. The buttons are wired in Init, when the screen is first shown.
 */
namespace FloppyFray.Client;

/// <summary>For developers: shortcuts to money and to everything that it buys.</summary>
public sealed class DevScreen : MScreen
{
    public int addMoneyAmount = 100_000;

    private readonly MButton addMoneyButton = new("", Theme.Green);
    private readonly MButton unlockAllButton = new(L.Text("button:unlock_all"), Theme.Purple, "lock");

    public DevScreen(MButton clickCountButton) => SetFrame(ScreenFrame.Sheet(
        L.Text("title:developer"), new Column(spacing: 12) { addMoneyButton, unlockAllButton, clickCountButton }, 480));

    protected override void Init()
    {
        base.Init();
        // The label keeps the amount as it is now, while a click reads the field afresh.
        addMoneyButton.SetText($"+{MFormat.Money(addMoneyAmount)}");
        addMoneyButton.OnClickSet(() => Economy.inst.AddMoney(addMoneyAmount));
        unlockAllButton.OnClickSet(UnlockAll);
    }

    private static void UnlockAll()
    {
        foreach (var hero in VemoDB.heroInfos)
            Game.data.GetHeroData(hero.heroType).unlocked = true;
        foreach (var weapon in VemoDB.weaponInfos)
            Game.data.GetWeaponData(weapon.weaponType).unlocked = true;
        // The flags are set directly on the data, so the menu is redrawn afterwards to show them.
        MenuUI.inst.DrawUI();
    }
}

/*
 * Lists the weapons as tiles and shows the details of the equipped, hovered or last clicked one. A
 * click on an unlocked weapon equips it, and a click on a locked one opens the purchase dialog,
 * whose callback unlocks, selects and calls the base class's FinishPurchase. Hovering changes only
 * the details, never the selection or the figure. Unlike the hero shop it holds no preview state,
 * so each Draw falls back to the equipped weapon.
 */
namespace FloppyFray.Client;

/// <summary>The weapon shop: a click equips or offers to buy, and the details follow the pointer.</summary>
public sealed class WeaponShopScreen : ShopScreen
{
    private readonly DrawerList<WeaponButtonDrawer> weaponButtonsDrawer;
    private readonly Label nameText = new("", Theme.Title);
    private readonly Label descriptionText = new("", Theme.Caption with { Size = 18 });
    private readonly Image picture = new(size: 144);
    private readonly Label attackText = FactText();
    private readonly Label specialText = FactText();

    public WeaponShopScreen() : base(L.Text("title:weapons"), tileHeight: 152)
    {
        weaponButtonsDrawer = new DrawerList<WeaponButtonDrawer>(wares);
        infoWindow.Add(new Column(spacing: 12)
        {
            nameText,
            descriptionText.Sized(height: 52),
            new Widget { new Image("fx/rays", 208, Color.White.WithAlpha(0.2f)).Floating(Anchor.Center), picture }
                .Growing(),
            Fact(Theme.Icon("damage", 52), L.Text("shop:attack"), attackText),
            Fact(Theme.Icon("cooldown", 52), L.Text("shop:special"), specialText),
        });
    }

    public override void Draw()
    {
        // The array is built once per draw and captured by the handlers below, so an index keeps
        // pointing at the weapon its tile shows.
        var weapons = VemoDB.weaponInfos.Where(one => one.showInShop).OrderBy(one => one.price.amount).ToArray();
        weaponButtonsDrawer.Draw(weapons.Length, (index, tile) =>
        {
            tile.Draw(weapons[index]);
            // Click and hover actions are set again at each draw, because a tile may now stand for
            // another weapon.
            tile.button.OnClickSet(() => OnClick_WeaponButton(weapons[index]));
            tile.onHover = () => DrawDetails(weapons[index]);
        });
        DrawDetails(VemoDB.FindWeapon(Game.data.selectedWeapon)!);
        MenuUI.inst.DrawStick();
    }

    /// <summary>
    /// Ownership is not checked here, so callers must unlock the weapon first. The inventory sent
    /// names only the weapon.
    /// </summary>
    public static void SelectWeapon(WeaponType type, bool logEvent)
    {
        Game.data.selectedWeapon = type;
        Backend.inst.Send_UpdateInventory(new PlayerInventory { weaponID = (int)type });
        if (logEvent)
            MFirebase.inst.LogEquipContent(MFirebase.SelectContentType.Weapon, $"{type}");
    }

    private void OnClick_WeaponButton(SO_WeaponInfo weapon)
    {
        var record = Game.data.GetWeaponData(weapon.weaponType);
        if (record.unlocked)
        {
            SelectWeapon(weapon.weaponType, logEvent: true);
            if (weapon.equipSound is { } sound)
                MSound.Play(sound);
        }
        else
        {
            Economy.inst.BuyDialog(weapon.itemUniqueID, weapon.weaponName, weapon.price, () =>
            {
                // The record is unlocked before FinishPurchase, whose redraw reads it to show the
                // tile as owned and whose save then stores it.
                record.unlocked = true;
                SelectWeapon(weapon.weaponType, logEvent: true);
                FinishPurchase();
            });
        }

        Draw();
        // This must follow Draw, which resets the details to the equipped weapon. After a click on
        // a locked weapon the panel would otherwise describe the wrong one.
        DrawDetails(weapon);
    }

    private void DrawDetails(SO_WeaponInfo weapon)
    {
        (nameText.Text, descriptionText.Text) = (weapon.weaponName, weapon.DescriptionLocalized);
        picture.Sprite = weapon.icon;
        (attackText.Text, specialText.Text) = (weapon.GetAttackString(), weapon.GetSpecialString());
    }
}

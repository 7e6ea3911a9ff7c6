/*
 * Gives both shops a common tile and leaves each subclass to read its own ownership record. A
 * subclass's public Draw first calls the shared Draw for picture, caption and lock, then Mark for
 * the background and the equipped icon. Tiles are pooled and drawn again for other wares, so the
 * two calls together set every state that varies. Clicks are attached by the shop screens through
 * the public button.
 */
namespace FloppyFray.Client;

/// <summary>A ware's tile: in colour with its name once owned, else grey with a lock and its price.</summary>
public abstract class ShopButtonDrawer : PoolObject
{
    public readonly MButton button;

    private readonly Image image = new();
    private readonly Label priceText = new("", Theme.Small.Wrapped() with { LineHeight = 1.1f });
    private readonly Image lockGroup = Theme.Icon("lock", 32);
    private readonly Image equippedIcon = Theme.Icon("ready", 32);
    private readonly UIEffect iconEffect;

    protected ShopButtonDrawer()
    {
        iconEffect = image.Attach(new UIEffect());
        button = new MButton(new Panel(Theme.Tile)
        {
            new Column(spacing: 4)
            {
                new Widget { image.Floating(Anchor.Fill) }.Growing(),
                new Panel(Theme.Ink.WithAlpha(0.45f), radius: 12) { priceText }
                    .Padded(new Insets(4, 0)).Sized(height: 44),
            },
            lockGroup.Floating(Anchor.TopRight, -6, -6),
            equippedIcon.Floating(Anchor.TopRight, -6, -6),
        }.Padded(6));
    }

    /// <summary>
    /// The caption holds either the name or the price, depending on ownership. The id becomes the
    /// node's name.
    /// </summary>
    protected void Draw(string id, Sprite? icon, string name, Currency price, bool isOwned, bool restartShine)
    {
        Node.Name = id;
        (image.Sprite, lockGroup.Active) = (icon, !isOwned);
        priceText.Text = isOwned ? name : MFormat.Currency(price);
        // The size is set in both cases, because a tile that showed a price at 20 may next show an
        // owned ware's name.
        priceText.Style = priceText.Style with { Size = isOwned ? Theme.Small.Size : 20 };
        iconEffect.SetGrayscale(isOwned ? 0 : 1);
        // Only a ware that is still locked and that the player can pay for shines, so the effect
        // depends on the balance at the time of drawing.
        iconEffect.EnableShineAnimation(!isOwned && Economy.inst.CanBuy(price), restartShine);
    }

    /// <summary>
    /// The equipped icon sits in the same corner as the lock, so only an owned ware should be
    /// marked as equipped.
    /// </summary>
    protected void Mark(bool isHighlighted, bool isEquipped)
    {
        button.SetBackgroundColor(isHighlighted ? Theme.Green : Theme.Tile.Color);
        equippedIcon.Active = isEquipped;
    }

    protected override Node CreateNode() => new Widget { button };
}

/// <summary>A hero's tile, lit while that hero is the one on the podium.</summary>
public sealed class SkinButtonDrawer : ShopButtonDrawer
{
    public void Draw(HeroSO hero, bool isPreviewed)
    {
        var isOwned = Game.data.GetHeroData(hero.heroType).unlocked;
        var icon = hero.skin.previewIcon;
        Draw(hero.itemUniqueID, icon, hero.heroNameLocalized, hero.price, isOwned, restartShine: false);
        // The two marks can fall on different tiles: while hero B is tried on and hero A is
        // equipped, B is green and A carries the icon.
        Mark(isPreviewed, isEquipped: hero.heroType == Game.data.selectedHero);
    }

    [Registers]
    private static void Register() => Pool.Register(() => new SkinButtonDrawer());
}

/// <summary>A weapon's tile, lit while that weapon is equipped.</summary>
public sealed class WeaponButtonDrawer : ShopButtonDrawer
{
    /// <summary>
    /// Called when the pointer enters the tile, not when it leaves. Null means that nothing
    /// listens.
    /// </summary>
    public Action? onHover;

    /// <summary>
    /// The subscription is made once per tile and looks up onHover at each event, so the shop can
    /// replace the action on every draw without piling up handlers.
    /// </summary>
    public WeaponButtonDrawer() => button.Widget.HoverChanged += isHovered =>
    {
        if (isHovered)
            onHover?.Invoke();
    };

    public void Draw(SO_WeaponInfo weapon)
    {
        var isOwned = Game.data.GetWeaponData(weapon.weaponType).unlocked;
        var isEquipped = weapon.weaponType == Game.data.selectedWeapon;
        Draw(weapon.itemUniqueID, weapon.icon, weapon.weaponName, weapon.price, isOwned, restartShine: true);
        Mark(isEquipped, isEquipped);
    }

    [Registers]
    private static void Register() => Pool.Register(() => new WeaponButtonDrawer());
}

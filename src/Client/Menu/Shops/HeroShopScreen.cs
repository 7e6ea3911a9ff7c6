/*
 * Lists the heroes as tiles and keeps apart the hero being previewed and the one saved as
 * selected. A click on a tile sets the preview, equips the hero if it is unlocked, and redraws the
 * tiles, the details and the figure on the podium. Buying happens only through the details panel,
 * whose callback unlocks, selects and then calls the base class's FinishPurchase. Closing the shop
 * drops the preview and returns the podium to the menu's own drawing.
 */
namespace FloppyFray.Client;

/// <summary>The hero shop: any hero can be tried on, and one that is owned is equipped by the same click.</summary>
public sealed class HeroShopScreen : ShopScreen
{
    private readonly DrawerList<SkinButtonDrawer> skinButtonsDrawer;
    private readonly Label heroNameText = new("", Theme.Title);
    private readonly Label heroDescriptionText = new("", Theme.Caption with { Size = 18 });
    private readonly Label heroPassiveText = FactText();
    private readonly Label heroUltimateText = FactText();
    private readonly Image ultimateIcon = new();
    private readonly MButton buyButton = new MButton("", Theme.Yellow, "shop", height: 80).Named("Buy hero");
    private readonly Widget equippedGroup = new Row(spacing: 8, justify: Align.Center)
    {
        Theme.Icon("ready", 40),
        new Label(L.Text("shop:equipped"), Theme.Heading),
    }.Sized(height: 80);

    /// <summary>
    /// Null while no preview is held. Show and Draw both fall back to the selected hero, so either
    /// may be called first.
    /// </summary>
    private HeroSO? previewHero;
    /// <summary>
    /// A one-shot request, set by a tile click and used up by the next Draw.
    /// </summary>
    private bool doSkinParticles;

    public HeroShopScreen() : base(L.Text("title:heroes"), tileHeight: 174)
    {
        skinButtonsDrawer = new DrawerList<SkinButtonDrawer>(wares);
        infoWindow.Add(new Column(spacing: 12)
        {
            heroNameText,
            heroDescriptionText.Sized(height: 52),
            Fact(Theme.Icon("shield", 52), L.Text("shop:passive"), heroPassiveText),
            Fact(ultimateIcon, L.Text("shop:ultimate"), heroUltimateText),
            new Spacer(),
            buyButton,
            equippedGroup,
        });
    }

    private static HeroSO SelectedHero => VemoDB.FindHero(Game.data.selectedHero)!;

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
        {
            PlayVoice(previewHero ??= SelectedHero);
        }
        else if (previewHero is not null)
        {
            // The comparison has to come before the preview is cleared. The stick is redrawn only
            // if another hero than the selected one was left on the podium.
            var wasTriedOn = previewHero != SelectedHero;
            previewHero = null;
            if (wasTriedOn)
                MenuUI.inst.DrawStick();
        }
    }

    public override void Draw()
    {
        var shown = previewHero ??= SelectedHero;
        // Tiles run from cheapest to dearest by amount alone; the currency is not compared.
        var heroes = VemoDB.heroInfos.Where(hero => hero.showInShop).OrderBy(hero => hero.price.amount).ToArray();
        skinButtonsDrawer.Draw(heroes.Length, (index, tile) =>
        {
            tile.Draw(heroes[index], isPreviewed: heroes[index] == shown);
            tile.button.OnClickSet(() => OnClick_HeroButton(heroes[index]));
        });
        DrawDetails(shown);
        MenuUI.inst.DrawStick(new PreviewSkinArgs(doSkinParticles, shown));
        // Later redraws, such as the one after a purchase, thus do not repeat the particles.
        doSkinParticles = false;
    }

    /// <summary>
    /// Saves the choice and sends the server an inventory that names only the hero. It does not
    /// check ownership, so callers must select only an unlocked hero.
    /// </summary>
    public static void SelectHero(HeroType type, bool logEvent)
    {
        Game.data.selectedHero = type;
        Backend.inst.Send_UpdateInventory(new PlayerInventory { heroID = (int)type });
        if (logEvent)
            MFirebase.inst.LogEquipContent(MFirebase.SelectContentType.Hero, $"{type}");
    }

    private static void PlayVoice(HeroSO hero)
    {
        if (hero.shopSelectSound is { } sound)
            MSound.Play(sound);
    }

    private void OnClick_HeroButton(HeroSO hero)
    {
        (previewHero, doSkinParticles) = (hero, true);
        // A locked hero is only previewed. Selection comes before Draw, so that the tiles already
        // show the new equipped mark.
        if (Game.data.GetHeroData(hero.heroType).unlocked)
            SelectHero(hero.heroType, logEvent: true);
        MSound.Play("shop_equip_item_0");
        PlayVoice(hero);
        Draw();
    }

    private void DrawDetails(HeroSO hero)
    {
        var record = Game.data.GetHeroData(hero.heroType);
        (heroNameText.Text, heroDescriptionText.Text) = (hero.heroNameLocalized, hero.heroDescriptionLocalized);
        (heroPassiveText.Text, heroUltimateText.Text) = (hero.GetPassiveString(), hero.GetUltimateString());
        ultimateIcon.Sprite = hero.UltimateIcon;
        equippedGroup.Active = record.unlocked;
        buyButton.Enable(!record.unlocked);
        buyButton.SetText(MFormat.Currency(hero.price));
        // The handler is replaced at each draw, and its callback holds the hero and record shown
        // at that moment, so a purchase unlocks the hero that was offered even if the preview has
        // moved on. Unlocking comes first because FinishPurchase redraws from that record and then
        // saves.
        buyButton.OnClickSet(() => Economy.inst.BuyDialog(hero.itemUniqueID, hero.heroNameLocalized, hero.price, () =>
        {
            record.unlocked = true;
            SelectHero(hero.heroType, logEvent: true);
            FinishPurchase();
        }));
    }
}

/*
 * Holds a hero's menu data and derives its text keys, icon path and item ID from heroType, so
 * renaming an enum member changes them all together. Subclasses override the two string getters to
 * add numbers to the texts.
 */
namespace FloppyFray.Client;

/// <summary>A hero as the menus know it.</summary>
public class HeroSO
{
    public HeroType heroType;
    public Sprite icon = null!;
    public Currency price;
    public bool showInShop = true;
    public SO_Sound? shopSelectSound;
    public AssetRef<HeroAsset> assetRef;

    /// <summary>The name of its <see cref="HeroView"/>, if it has one.</summary>
    public string? view;

    public SkinSO skin { get; internal set; } = new();

    public string heroName => $"{heroType}";

    public string heroNameLocalized => L.Text($"hero:{heroType}");

    public string heroDescriptionLocalized => L.Text($"hero:description:{heroType}");

    public string heroPassiveLKey => $"hero:passive:{heroType}";

    public string heroUltimateLKey => $"hero:ultimate:{heroType}";

    /// <summary>
    /// A hero named Ninja reads heroes/ninja/ultimate. Each access asks Sprite.Load again, and
    /// callers must allow for null.
    /// </summary>
    public Sprite? UltimateIcon => Sprite.Load($"heroes/{heroName.ToLowerInvariant()}/ultimate");

    public string itemUniqueID => $"Hero:{heroType}";

    public virtual string GetPassiveString() => L.Text(heroPassiveLKey);

    public virtual string GetUltimateString() => L.Text(heroUltimateLKey);
}

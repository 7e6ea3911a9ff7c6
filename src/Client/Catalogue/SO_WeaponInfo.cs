namespace FloppyFray.Client;

/// <summary>A weapon as the menus know it.</summary>
public sealed class SO_WeaponInfo
{
    public WeaponType weaponType;
    public Sprite icon = null!;
    public Currency price;
    public SO_Sound? equipSound;
    public bool showInShop = true;
    public AssetRef<WeaponAsset> weaponAsset;

    public string weaponName => L.Text($"weapon:{weaponType}");

    public string descriptionLocalized => L.Text($"weapon:description:{weaponType}");

    public string itemUniqueID => $"Weapon:{weaponType}";
}

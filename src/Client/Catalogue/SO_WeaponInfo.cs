/*
 * Joins a weapon's menu data with its simulation rules. The texts are looked up by weapon type,
 * and their figures come from the simulation asset, so menus show the values in those rules.
 */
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

    public string DescriptionLocalized => L.Text($"weapon:description:{weaponType}");

    public string itemUniqueID => $"Weapon:{weaponType}";

    /// <summary>
    /// Looked up on each use, and throws if the reference leads to no asset.
    /// </summary>
    private WeaponAsset asset => SimulationContent.Assets.Find(weaponAsset)
        ?? throw new InvalidDataException($"The simulation has no rules for the weapon {weaponType}.");

    /// <summary>
    /// A gun shows its reload time, any other weapon its base attack reload.
    /// </summary>
    public string GetAttackString() => L.Text(
        $"weapon:attack:{weaponType}",
        MFormat.StatSimple(asset.collisionDamage.AsFloat, 0),
        MFormat.TimeWithIcon((asset is WeaponAsset_Gun gun ? gun.reloadTime : asset.baseAttackReloadDuration).AsFloat));

    public string GetSpecialString() =>
        L.Text($"weapon:special:{weaponType}", MFormat.TimeWithIcon(asset.specialReloadDuration.AsFloat));
}

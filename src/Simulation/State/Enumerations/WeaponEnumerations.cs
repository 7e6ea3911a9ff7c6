/*
 * Numbers the weapons and the projectiles; RuntimePlayer writes a WeaponType to its stream as a
 * plain int, so renumbering one would make a peer read another weapon.
 */
namespace FloppyFray.Simulation;

/// <summary>The weapons a fighter can carry.</summary>
public enum WeaponType
{
    None = 0,
    Gun_0 = 1,
    Sword_0 = 2,
    Grenade_0 = 3,
    Hook_0 = 4,
    Lightsaber_0 = 5,
    SuperBoots_0 = 6,
    Scythe_0 = 7,
    Pickaxe_0 = 8,
    Shuriken_0 = 9,
    CandyCane_0 = 10,
    BoxingGloves_0 = 11,
    Pan_0 = 12,
    FrostAxe_0 = 13,
    Icicle_0 = 14,
    Molotov_0 = 15,
    PirateGun_0 = 16,
    Flashlight_0 = 17,
}

/// <summary>Everything that is shot, thrown or rained down.</summary>
public enum ProjectileType
{
    None = 0,
    GunBullet = 1,
    /// <summary>
    /// Shuriken is 2 here but 9 in WeaponType, so a cast between the enums gives the wrong kind.
    /// </summary>
    Shuriken = 2,
    Snowball = 3,
    Icicle = 4,
    Grenade = 5,
    Molotov = 6,
    Cannonball = 7,
    Fireball = 8,
    Meteorite = 9,
    Tnt_0 = 10,
    PirateBullet = 11,
    PirateCannonball = 12,
}

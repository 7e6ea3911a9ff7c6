/*
 * Lights a flame at the gun's muzzle while the predicted bullet counter says that the next shot
 * will burn, deciding anew at each attack and each refresh.
 */
namespace FloppyFray.Client;

/// <summary>The pirate's gun, whose muzzle burns while its next bullet will.</summary>
public sealed class PirateGun_WeaponView : WeaponView
{
    private static readonly Vector2 muzzle = new(0.82f, 0.13f);

    public readonly ParticleEmitter fireParticle =
        new(WeaponParticles.SmallFlames, DrawOrder.Effects) { Emitting = false };

    public PirateGun_WeaponView()
        : base("weapons/pirategun_0")
    {
        Art.Add(new Node("Fire", muzzle) { fireParticle });
        OnAttackExecute += RefreshFire;
        OnRefresh += _ => RefreshFire();
    }

    /// <summary>
    /// With another kind of asset, or no Weapon in the predicted frame, the chain stops early and
    /// the flame goes out.
    /// </summary>
    public void RefreshFire() => fireParticle.Emitting =
        weaponAsset is WeaponAsset_PirateGun gun
        && view.game.Predicted.TryGet(weaponEntity, out Weapon weapon)
        && gun.NextWillBeOnFire(weapon.runtimeData.pirateGun.bulletsCounter);
}

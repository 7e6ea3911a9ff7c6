/*
 * Puts the charge effect on the blade, a sprite of its own above the pole, so that the pole keeps
 * its look; WithCharge is handed the same effect that SetCharged drives, and using the special
 * plays a sound.
 */
namespace FloppyFray.Client;

/// <summary>The scythe, whose blade alone turns ghostly while its swarm is ready.</summary>
public sealed class WeaponView_Scythe : WeaponView
{
    public SO_Sound onUseSpecialSound = SoundLibrary.Get("ghost_spawn_0");

    private readonly SpriteRenderer bladeRend = new("weapons/scythe_blade", order: 1);
    private readonly ChargedWeaponEffect glow;

    public WeaponView_Scythe()
        : base("weapons/scythe_pole")
    {
        Art.Add(new Node("Blade") { bladeRend });
        glow = Node.Attach(new ChargedWeaponEffect(bladeRend, Palette.Ghostly));
        OnSpecialAttackUsed += () => PlaySound(onUseSpecialSound);
        this.WithCharge(glow);
    }

    public void SetCharged(bool charged) => glow.SetCharged(charged);
}

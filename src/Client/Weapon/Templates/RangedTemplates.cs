/*
 * Registers the recipes for guns and thrown weapons, which WeaponFittings or a weapon's own view
 * class turns into templates. The fittings hook the view's events: an attack plays its sound and
 * burst, a reload clicks for the local player only, and a used special plays its own burst. Bursts
 * hang beside the picture, not on it, so recoil and restock animations leave them alone. Their
 * points are converted once, when the fitting is applied, so Placed has to come first.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;
using static FloppyFray.Client.WeaponParticles;

namespace FloppyFray.Client;

/// <summary>How the weapons that shoot and throw look and sound.</summary>
internal static class RangedTemplates
{
    /// <summary>Barrels are drawn above the hand, and shots leave along the line of the forearm.</summary>
    private const float BarrelDrop = -0.1f;

    /// <summary>
    /// Overrides the acceleration and direction that Sparks sets, so the streaks fly straight along
    /// the node's x axis.
    /// </summary>
    private static ParticleStyle Whoosh =>
        Sparks(4, speed: (5, 9), Color.White).Forwards(30) with { Radius = 0.2f, Acceleration = Vector2.Zero };

    [Registers]
    private static void Register()
    {
        RegisterGuns();
        RegisterThrown();
    }

    private static void RegisterGuns()
    {
        // The muzzle is at (0.8, 0.13) in the picture; lowered by BarrelDrop it comes to (0.8,
        // 0.03), almost on the line of the shot. With Placed after WithAttack, the flash would
        // stay 0.1 too high. The flash is the later layer, so it is drawn over the smoke.
        WeaponFittings.Register("weapons/gun_0", gun => gun
            .Placed(BarrelDrop)
            .WithRecoil()
            .WithBlow("blow_club")
            .WithCharge(Gold, "gun_cock_0")
            .WithAttack("gun_shot_0", new(0.8f, 0.13f), Cloud(2, size: (0.2f, 0.32f)), MuzzleFlash(0.65f))
            .WithSpecial(new(0.64f, 0.13f), Sparks(8, speed: (6, 12), Yellow, Orange).Forwards(50)));

        ViewTemplates.Register("weapons/pirategun_0", () => new PirateGun_WeaponView()
            .Placed(BarrelDrop)
            .WithRecoil()
            .WithBlow("blow_club")
            .WithReloadSound("gun_cock_0")
            .WithAttack("pirate_gun_shot_0", new(1.05f, 0.13f), Cloud(7, size: (0.35f, 0.6f)), MuzzleFlash(0.9f)));

        ViewTemplates.Register("weapons/hook_0", () => new WeaponView_Hook()
            .Placed(BarrelDrop)
            .WithBlow("blow_pick")
            .WithReloadSound("gun_cock_0")
            .WithAttack("throw_0", new(0.5f, 0.14f), Cloud(4, size: (0.25f, 0.4f))));
    }

    private static void RegisterThrown()
    {
        // After a throw, restock holds the picture at nothing for 0.25 s, then pops it up to 1.15
        // and back to 1 by 0.5 s. The burst at the hand still shows meanwhile.
        WeaponFittings.Register("weapons/grenade_0", grenade => grenade
            .WithRestock()
            .WithReloadSound("grenade_pin_0")
            .WithCharge(Red, "grenade_pin_0")
            .WithAttack("throw_0", Vector2.Zero, Whoosh)
            .WithSpecial(Vector2.Zero, Flash("fx/ring", 1.6f, 0.25f, Red)));

        WeaponFittings.Register("weapons/shuriken_0", star => star
            .WithRestock()
            .WithBlow("blow_cut")
            .WithCharge(Gold, "sword_dash_0")
            .WithAttack("shuriken_throw_0", Vector2.Zero, Whoosh)
            .WithSpecial(Vector2.Zero, Twinkles(6, radius: 0.2f, Gold, Color.White)));

        // Has no restock, so the cane stays in the hand when it attacks.
        WeaponFittings.Register("weapons/candycane_0", cane => cane
            .Placed(degrees: 8)
            .WithSwing(0.6f, 1.12f, Color.White)
            .WithBlow("blow_club")
            .WithCharge(Ice, "candy_jingle_0", glint: "fx/snowflake")
            .WithAttack("snowball_throw_0", new(0.4f, 0), Cloud(4, size: (0.25f, 0.4f)))
            .WithSpecial(new(0.6f, 0), Scatter("fx/snowflake", 7, size: (0.3f, 0.5f), Ice, Color.White).Forwards(90)));

        // The swing's trail hangs on the weapon's node, so restock does not shrink it along with
        // the picture.
        WeaponFittings.Register("weapons/icicle_0", icicle => icicle
            .WithRestock()
            .WithSwing(0.5f, 1.1f, Frost)
            .WithBlow("blow_frost")
            .WithCharge(Frost, "freeze_0", glint: "fx/snowflake")
            .WithAttack("ice_shoot_0", new(0.5f, 0), Twinkles(4, radius: 0.3f, Ice, Color.White))
            .WithSpecial(new(0.5f, 0), Scatter("fx/snowflake", 6, size: (0.3f, 0.5f), Ice, Color.White)));

        // The flame is a child of the picture, unlike the bursts, so it keeps to the bottle's neck
        // as restock scales it.
        WeaponFittings.Register("weapons/molotov_0", bottle => bottle
            .WithRestock()
            .WithEmitter(new(0.47f, 0.12f), SmallFlames with { Rate = 8, Size = (0.16f, 0.28f) })
            .WithBlow("blow_club")
            .WithReloadSound("bottle_clink_0")
            .WithCharge(Orange, "fireball_0", glint: "fx/flame")
            .WithAttack("throw_0", Vector2.Zero, Whoosh)
            .WithSpecial(new(0.45f, 0), Sparks(10, speed: (6, 12), Yellow, Orange).Forwards(50)));
    }

    /// <summary>
    /// Forwards narrows the puffs to a spread of 45 along the x axis, so the smoke leaves with the
    /// shot.
    /// </summary>
    private static ParticleStyle Cloud(int count, FloatRange size) =>
        Puffs(count, size, speed: (1, 6), Smoke, Color.White).Forwards(45);
}

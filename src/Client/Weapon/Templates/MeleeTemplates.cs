/*
 * Registers a recipe for the look and sound of each contact weapon, keyed by picture name. A
 * recipe runs when its template is built, and chains fittings that add nodes to a new WeaponView
 * or hook its events. Weapons with a view class of their own go to ViewTemplates directly; the
 * others go through WeaponFittings, which makes the view. Placed has to come before WithSpecial,
 * which converts its point by the picture's transform at that moment.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;
using static FloppyFray.Client.WeaponParticles;

namespace FloppyFray.Client;

/// <summary>How the weapons that hurt by contact look and sound.</summary>
internal static class MeleeTemplates
{
    [Registers]
    private static void Register()
    {
        RegisterBlades();
        RegisterClubs();
    }

    private static void RegisterBlades()
    {
        // The swing's numbers are distances from the hand: 0.55 to 1.3 makes a trail 0.75 wide,
        // centred 0.925 along the weapon.
        WeaponFittings.Register("weapons/sword_0", sword => sword
            .With(new Sword_WeaponView())
            .WithSwing(0.55f, 1.3f, Color.White)
            .WithBlow("blow_cut")
            .WithCharge(Gold));

        // Later particle layers get a higher draw order, so the bolts show over the ring.
        WeaponFittings.Register("weapons/lightsaber_0", blade => blade
            .WithSwing(0.45f, 1.4f, Volt, "volt_swing_0")
            .WithBlow("blow_volt")
            .WithCharge(Volt, "volt_on_0", glint: "fx/bolt")
            .WithSpecial(
                new(0.9f, 0),
                Flash("fx/ring", 2.6f, 0.3f, Volt),
                Scatter("fx/bolt", 10, size: (0.45f, 0.8f), Volt, Yellow)));

        ViewTemplates.Register("weapons/scythe_0", () => new WeaponView_Scythe()
            .Placed(degrees: 15)
            .WithSwing(0.7f, 1.45f, Ghostly, "scythe_swing_0")
            .WithBlow("blow_cut")
            .WithSpecial(new(0.3f, 0), Flash("fx/ring", 2.4f, 0.3f, Ghostly), Twinkles(8, 0.4f, Ghostly, Color.White)));

        // The special's point is in the picture's space: turned by 8 degrees, (0.9, -0.1) lands at
        // about (0.905, 0.026), close to the weapon's axis.
        WeaponFittings.Register("weapons/frostaxe_0", axe => axe
            .Placed(degrees: 8)
            .WithSwing(0.6f, 1.25f, Frost)
            .WithBlow("blow_frost")
            .WithCharge(Ice, "freeze_0", glint: "fx/snowflake")
            .WithSpecial(
                new(0.9f, -0.1f),
                Puffs(8, size: (0.5f, 0.9f), speed: (2, 6), Frost, Color.White),
                Scatter("fx/snowflake", 10, size: (0.35f, 0.6f), Ice, Color.White)));

        WeaponFittings.Register("weapons/pickaxe_0", pick => pick
            .WithSwing(0.55f, 1.08f, Color.White)
            .WithBlow("blow_pick")
            .WithCharge(Orange, "throw_0")
            .WithSpecial(new(0.4f, 0), Sparks(8, speed: (4, 9), Yellow, Orange).Forwards(70)));
    }

    private static void RegisterClubs()
    {
        WeaponFittings.Register("weapons/pan_0", pan => pan.WithSwing(0.42f, 1.08f, Color.White).WithBlow("blow_pan"));

        // The negative start puts the trail's inner edge just behind the hand.
        WeaponFittings.Register("weapons/boxinggloves_0", glove => glove
            .WithSwing(-0.05f, 0.4f, Color.White)
            .WithBlow("blow_punch"));

        WeaponFittings.Register("weapons/flashlight_0", torch => WithBeam(torch)
            .WithSwing(0.35f, 0.85f, Yellow)
            .WithBlow("blow_club")
            .WithCharge(Gold, "flashlight_flash_0")
            .WithSpecial(
                new(0.9f, 0),
                Flash("fx/rays", 5, 0.4f, Yellow),
                Flash("fx/glow", 4.5f, 0.35f, Color.White),
                Flash("fx/sparkle", 2, 0.25f, Color.White)));

        WeaponFittings.Register("weapons/superboots_0", boot =>
        {
            // Makes the view mirror the boot by the way the fighter faces, where other weapons
            // turn over by their own lean.
            boot.flipRendAxis = Axis2D.X;
            return boot.With(new WeaponPartView_SuperBoot()).WithBlow("blow_punch");
        });
    }

    private static WeaponView WithBeam(WeaponView torch)
    {
        // The order counts only relative to the weapon's other renderers, because
        // WeaponView.OnCreate shifts its sprites together. As a child of Art, the beam turns over
        // with the picture.
        var beam = new SpriteRenderer("weapons/flashlight_beam", order: -2);
        torch.Art.Add(new Node("Beam", new Vector2(0.8f, 0)) { beam });
        return torch;
    }
}

/*
 * Checks how a fighter is dressed and posed: limb sizes, damage flashes, hero skins, weapons,
 * colour overrides and stance. The constructor spawns one StickAnimated under a fresh node;
 * SkinManager or an animation then changes it, and assertions read the resulting nodes and
 * renderers. The two tests of LimbView build a limb of their own instead.
 */
namespace FloppyFray.Client.Tests;

public sealed class SkinTests : GameTest
{
    private readonly StickAnimated stick;

    public SkinTests() => stick = StickAnimated.Spawn(new Node().Spawn());

    /// <summary>
    /// Expected sizes follow from the config below. The leg is 2 × 0.1 wide and 0.75 long, round
    /// ends included; taking the ends off leaves 0.55, whose half is the middle, 0.275. The head is
    /// round, so its radius of 0.25 gives 0.5 both ways and the length does not count.
    /// </summary>
    [Theory]
    [InlineData(LimbType.RLeg0, 0.2f, 0.75f, 0.275f)]
    [InlineData(LimbType.Head, 0.5f, 0.5f, 0.25f)]
    public void A_limb_is_drawn_over_its_collider_with_an_outline_behind(
        LimbType type, float width, float height, float middle)
    {
        var limb = new LimbView();
        var look = VemoDB.inst.stickmanVisualConfig;

        limb.Fit(
            new LimbConfig { type = type, length = 0.75m, anchor = new FixedVector2(0, -0.25m) },
            new StickConfig { limbRadius = 0.1m, headRadius = 0.25m },
            order: -30);

        AssertNear(new Vector2(width, height), limb.spriteRend.Size!.Value);
        AssertNear(new Vector2(width, height) + new Vector2(look.outlineWidth), limb.outlineSpriteRend.Size!.Value);
        AssertNear(new Vector2(0, middle), limb.spriteRend.Node.Position);
        AssertNear(new Vector2(0, middle), limb.outlineSpriteRend.Node.Position);
        Assert.Equal(-30 - look.outlineIsNLayersLower, limb.outlineSpriteRend.SortingOrder);
    }

    [Fact]
    public void A_limb_that_flashes_twice_still_fades_back_to_its_own_colour()
    {
        var limb = new LimbView();
        limb.Node.Spawn();
        limb.SetLimbColor(new Color(0, 0, 1));

        limb.OnDamageAnimation(0.5f);
        game.Advance(0.1f);
        // Comes while the first flash is still fading. Were the tinted colour taken as the limb's
        // own, the fade would end on that tint.
        limb.OnDamageAnimation(7);
        Assert.InRange(limb.spriteRend.Color.R, 0.9f, 1);

        game.Advance(0.3f);
        Assert.Equal(new Color(0, 0, 1), limb.spriteRend.Color);
    }

    [Fact]
    public void Every_hero_and_weapon_can_be_shown_and_replaces_the_one_before()
    {
        // Everything is tried within one step, so pieces of the former hero or weapon must be gone
        // as soon as the next is loaded; otherwise the counts would add up.
        game.Step("try everything on", () =>
        {
            foreach (var hero in VemoDB.heroInfos)
            {
                SkinManager.LoadSkin(stick, hero.heroType);
                Assert.Equal(hero.skin.elements.Count, stick.Node.GetAllInChildren<SkinElementTag>().Count);
                Assert.Contains(hero.heroName.ToLowerInvariant(), FaceName());
            }

            foreach (var weapon in VemoDB.weaponInfos)
            {
                SkinManager.LoadWeapon(stick, weapon.weaponType);
                var parts = SimulationContent.Config.GetWeaponAsset(weapon.weaponType)!.elements;
                Assert.Equal(parts.Count, stick.Node.GetAllInChildren<WeaponVisualTag>().Count);
            }

            SkinManager.LoadSkin(stick, (HeroType)99);
            Assert.Equal("heroes/default/face", FaceName());
        });

        string FaceName() => stick.Node.GetInChildren<Face>()!.Get<SpriteRenderer>()!.Sprite!.Name;
    }

    [Fact]
    public void Elements_recolour_or_hide_single_limbs_over_the_teams_colour()
    {
        var hero = VemoDB.FindHero(HeroType.Default)!;
        var recolor = SkinElementType.LimbColor;
        hero.skin.elements =
        [
            new() { type = recolor, targetLimb = LimbType.Head, limbColor = Color.Black, spriteOrder = 3 },
            new() { type = recolor, targetLimb = LimbType.LArm0, limbEnabled = false },
            new() { type = recolor, targetLimb = LimbType.LArm1, outlineEnabled = false },
            new() { type = SkinElementType.Particle, targetLimb = LimbType.Head },
        ];

        // 20 is the base sorting order and magenta the team's colour. The head adds its
        // spriteOrder, 20 + 3 = 23, and turns black, while the spine, which no element names,
        // keeps both.
        SkinManager.LoadSkin(stick, hero, new LoadSkinArgs(20, Color.Magenta));

        Assert.Equal((Color.Magenta, 20), Look(LimbType.Spine0));
        Assert.Equal((Color.Black, 23), Look(LimbType.Head));
        // Fill and outline switch separately: LArm0 loses only its fill, LArm1 only its outline.
        Assert.Equal([(false, true), (true, false)], new[] { LimbType.LArm0, LimbType.LArm1 }
            .Select(Limb).Select(limb => (limb.spriteRend.Enabled, limb.outlineSpriteRend.Enabled)));
        Assert.Empty(stick.Node.GetAllInChildren<SkinElementTag>());

        (Color, int) Look(LimbType type) => (Limb(type).spriteRend.Color, Limb(type).spriteRend.SortingOrder);
    }

    [Theory]
    [InlineData(StickAnimations.Idle, false)]
    [InlineData(StickAnimations.Lose, false)]
    [InlineData(StickAnimations.Win, true)]
    public void Posed_fighters_stand_on_the_floor_and_only_winners_leave_it(string animation, bool jumps)
    {
        stick.Play(animation);
        var heights = new List<float>();
        for (var frame = 0; frame < 180; frame++)
        {
            game.Host.Step();
            heights.Add(Math.Min(Sole(LimbType.RLeg1), Sole(LimbType.LLeg1)));
        }

        // The floor is at height 0; the lower foot may sink by 0.06 at most and must come down to
        // the floor at some time.
        Assert.InRange(heights.Min(), -0.06f, 0.01f);
        // The lower of both soles is measured, so exceeding 0.05 means that both feet are in the
        // air.
        Assert.Equal(jumps, heights.Max() > 0.05f);

        // The shin starts at its node's origin, so twice its centre is the middle of its far round
        // end; half the width below that is the sole.
        float Sole(LimbType shin) =>
            Limb(shin).Node.ToWorld(2 * Limb(shin).center).Y - Limb(shin).spriteRend.Size!.Value.X / 2;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"Expected {expected}, got {actual}.");

    private LimbRenderer Limb(LimbType type) =>
        stick.GetLimbs().Cast<LimbRenderer>().Single(limb => limb.limbType == type);
}

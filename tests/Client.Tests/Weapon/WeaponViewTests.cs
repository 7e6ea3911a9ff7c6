/*
 * Plays offline weapon trials and compares what is drawn with the state of the simulation.
 * StartWeaponTrial sets up a match with one weapon, Aim and Attack drive it, and Advance lets
 * views and effects catch up. Some tests raise events on the frame directly, or write to its
 * components, to reach a case without playing up to it. The frame and the weapon part are looked
 * up anew on each use, because they change as the match runs.
 */
namespace FloppyFray.Client.Tests;

public sealed class WeaponViewTests() : GameTest(Offline)
{
    private static Frame F => SimulationManager.frame;

    private WeaponView Part => game.LocalWeaponParts[0];

    // The driver fails on a sound, effect or sprite that does not resolve.
    [Fact]
    public void Every_weapon_fights_with_its_drawing_on_its_collider_whichever_way_it_points()
    {
        foreach (var weapon in VemoDB.weaponInfos.Select(info => info.weaponType))
        {
            game.StartWeaponTrial(weapon, distance: 5, isCharged: true);
            // One angle points left and the other right, so a drawing that is mirrored wrongly
            // fails on one of them.
            foreach (var degrees in new[] { 170, 10 })
            {
                game.Aim(degrees, seconds: 1);
                Assert.NotEmpty(game.LocalWeaponParts);
                Assert.All(game.LocalWeaponParts, part => AssertCoversCollider(weapon, part));

                // Grips hang down and toes point ahead.
                var side = weapon == WeaponType.SuperBoots_0 ? Vector2.UnitX : Vector2.UnitY;
                // TransformNormal leaves the position out, so only the direction of the drawing
                // counts.
                var drawn = Vector2.TransformNormal(side, Part.Art.WorldMatrix);
                // Grips must point to positive y at both angles; boots must point to positive x at
                // 10 degrees and to negative x at 170.
                Assert.True(side.Y > 0 ? drawn.Y > 0 : drawn.X > 0 == degrees < 90, $"{weapon} at {degrees}°");
            }

            game.Attack(5, thenSeconds: 1.5f);
            game.Attack(5, thenSeconds: 1.5f);
            game.LeaveMatch();
        }
    }

    [Fact]
    public void Only_a_charged_weapon_shines_and_the_frame_has_the_last_word()
    {
        game.StartWeaponTrial(WeaponType.Sword_0, distance: 8, isCharged: true);
        var glow = Part.Get<ChargedWeaponEffect>()!;
        // The list holds the local weapon's glow alone, so no other weapon in the match may count
        // as charged.
        Assert.Equal([glow], Scenes.FindAll<ChargedWeaponEffect>().Where(each => each.isCharged));
        Assert.Same(glow.chargedMaterial, Part.spriteRend.Material);

        game.Attack(90, thenSeconds: 0.1f);
        Assert.False(glow.isCharged || glow.chargedParticle.Emitting);
        Assert.NotSame(glow.chargedMaterial, Part.spriteRend.Material);

        // The timer is set behind the view's back; Refresh has to take the charge from the frame,
        // whatever the view showed before.
        F.Get<Weapon>(game.LocalWeapon).specialReloadTimer = 0;
        Part.Refresh();
        Assert.True(glow.isCharged);
    }

    [Fact]
    public void A_clash_sparks_if_it_is_hard_enough_and_the_last_one_is_over()
    {
        game.StartWeaponTrial(WeaponType.Pan_0, distance: 8);

        // The calls run from left to right and share one match, so the counts add up. A force of
        // 2.99 is too weak and 3 is enough; the next clash comes 0.05 seconds after that spark and
        // adds none, and the last comes 0.15 seconds after it and makes two.
        Assert.Equal([0, 1, 1, 2], [Clash(2.99m, 0.2f), Clash(3, 0.05f), Clash(9, 0.1f), Clash(9, 0.05f)]);

        // Raises the clash event itself, so force and timing are exact and no weapons need to
        // meet.
        int Clash(FixedPoint force, float thenSeconds)
        {
            F.Events.OnWeaponsCling(FixedVector2.Zero, game.LocalWeapon, EntityHandle.None, force);
            game.Advance(thenSeconds);
            return Scenes.FindAll<Effect>().Count(effect => effect.poolObjectSubtype == "weapon_cling_0");
        }
    }

    [Fact]
    public void The_rope_follows_what_the_hook_caught_until_it_lets_go()
    {
        game.StartWeaponTrial(WeaponType.Hook_0, distance: 6);
        var rope = ((WeaponView_Hook)Part).springLineRend;
        Assert.False(rope.isShown);

        game.Attack(0, thenSeconds: 0.1f);
        // In flight the rope is a curve of many points; once it has caught something, it is a
        // straight line of two.
        Assert.True(rope.isShown && rope.lineRend.Points.Count > 2);

        game.Advance(0.4f);
        // The caught entity is read from the frame and then mapped to its view, which ties the
        // drawn end of the rope to the simulation's own hit.
        var limb = F.Get<Weapon>(game.LocalWeapon).runtimeData.hook.hit.entity;
        var caught = GM_Play.inst.entityViewUpdater.GetView(limb)!;
        Assert.Equal(2, rope.lineRend.Points.Count);
        Assert.InRange(Vector2.Distance(rope.lineRend.Points[1], caught.Node.Position), 0, 0.7f);

        game.Advance(1);
        Assert.False(rope.isShown);
    }

    [Fact]
    public void A_missed_rope_goes_part_of_the_way_and_only_for_a_moment()
    {
        game.StartWeaponTrial(WeaponType.Hook_0, distance: 6);
        var rope = ((WeaponView_Hook)Part).springLineRend;

        // The miss is raised directly with a reach of 10 upwards, of which the rope covers 7.
        F.Events.OnHookMiss(game.LocalWeapon, new FixedVector2(0, 10));
        game.Advance(0.1f);
        Assert.True(rope.isShown);
        Assert.Equal(7, (rope.endPoint - rope.startPoint).Y, tolerance: 0.01f);

        // Together with the 0.1 seconds above, this exceeds the shorter duration, after which the
        // rope must be hidden.
        game.Advance(rope.durationMinMax.X);
        Assert.False(rope.isShown);
    }

    [Fact]
    public void The_pirate_gun_burns_before_each_third_shot_and_then_its_bullet_does()
    {
        game.StartWeaponTrial(WeaponType.PirateGun_0, distance: 6);

        // The query is lazy: the three shots are fired when ToList runs in the assertion, and
        // running it again would fire three more.
        var shots = Enumerable.Range(0, 3).Select(_ =>
        {
            // The wait lets the gun reload and the previous bullet disappear, since Single throws
            // if two are in flight.
            game.Advance(2);
            game.Attack(90, thenSeconds: 0.1f);
            var bullet = Scenes.FindAll<PirateBullet_ProjectileView>().Single();
            return (Muzzle: ((PirateGun_WeaponView)Part).fireParticle.Emitting, Bullet: bullet.fireParticle.Emitting);
        });

        Assert.Equal([(false, false), (true, false), (false, true)], shots.ToList());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_charged_grenades_are_bombs_that_beep(bool isCharged)
    {
        game.StartWeaponTrial(WeaponType.Grenade_0, distance: 6, isCharged);
        game.Attack(90, thenSeconds: 0.3f);

        var grenades = Scenes.FindAll<GrenadeProjectileView>();
        var beeps = Scenes.FindAll<AudioSource>().Count(source => source.Clip == SoundLibrary.Clip("grenade_beep_0"));
        Assert.NotEmpty(grenades);
        Assert.All(grenades, one => Assert.Equal((isCharged, !isCharged), (one.bombGO.Active, one.grenadeGO.Active)));
        // Each charged grenade needs a beeping source of its own, so the two counts must match.
        Assert.Equal(isCharged ? grenades.Count : 0, beeps);
    }

    /// <summary>
    /// Tests the middle of each side of the collider's bounds, not the corners. A point passes if
    /// any one of the part's sprites covers it.
    /// </summary>
    private static void AssertCoversCollider(WeaponType weapon, WeaponView part)
    {
        const float Slack = 0.16f;
        var sprites = part.Art.GetAllInChildren<SpriteRenderer>();
        var collider = F.Get<PhysicsCollider>(part.view.entity).shape.GetBounds(default);
        var (middle, half) = (collider.center.ToVector2(), collider.extents.ToVector2());
        Vector2[] edges = [new(half.X, 0), new(-half.X, 0), new(0, half.Y), new(0, -half.Y)];
        foreach (var point in edges.Select(edge => part.Node.ToWorld(middle + edge)))
            Assert.True(sprites.Any(sprite => Covers(sprite, point)), $"{weapon} is not drawn on its collider");

        // The point is taken into the sprite's own space, so rotation is accounted for. The size
        // grows by twice the slack because a centred rectangle shares it between two sides.
        static bool Covers(SpriteRenderer sprite, Vector2 point) =>
            Rect.Centered(sprite.LocalBounds.Center, sprite.LocalBounds.Size + new Vector2(2 * Slack))
                .Contains(sprite.Node.ToLocal(point));
    }
}

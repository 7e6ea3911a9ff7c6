/*
 * Holds walking, jumping, balance, aiming and collisions to measured limits in the running
 * physics. Each test sets a TestFighter's input or position, then uses Watch to gather samples
 * over a stretch of time, or RunUntil to stop at a condition, and checks the extremes. The limits
 * are tolerances, so a change to forces, joints or limb shapes can break several tests at once.
 */
namespace FloppyFray.Simulation.Tests;

/// <summary>The figures that the fighter's tuning is held to.</summary>
public sealed class FighterFeelTests
{
    [Theory]
    [InlineData(WeaponType.None)]
    [InlineData(WeaponType.FrostAxe_0)]
    public void Left_alone_it_stands_still_for_a_minute(WeaponType weapon)
    {
        var fighter = new TestFighter(weapon);
        // Lets the fighter settle after spawning, so that movement is not measured as
        // restlessness.
        fighter.Match.Run(3);

        var heads = fighter.Watch(60, () => (fighter.Limb(LimbType.Head).Transform.position, fighter.IsUpright));

        Assert.All(heads, head => Assert.True(head.IsUpright));
        // Pairs each sample with the next, so this bounds the jolt between two of them. Slow drift
        // would pass here and is caught by the hip range below.
        Assert.InRange(heads.Zip(heads.Skip(1), (a, b) => (a.position - b.position).Magnitude).Max(), 0, 0.001m);
        Assert.InRange(fighter.Hips.x, -5.5m, -4.5m);
    }

    [Theory]
    [InlineData(WeaponType.None, 1, 0)]
    [InlineData(WeaponType.None, -1, 7)]
    [InlineData(WeaponType.Sword_0, 1, 13)]
    [InlineData(WeaponType.Gun_0, -1, 22)]
    public void It_walks_ten_units_in_steps_and_turns_in_half_a_second_unhurt(WeaponType weapon, int side, int delay)
    {
        var fighter = new TestFighter(weapon);
        fighter.Input.armInput = new(side, 1);
        // The delay starts the walk at a different moment in each row, so the result does not hang
        // on one lucky pose.
        fighter.Match.Step(60 + delay);
        var (start, startTick, footLeads) = (fighter.Hips.x, fighter.Frame.Number, new List<int>());
        // Takes a point 0.42 along the shin as the foot.
        FixedPoint Foot(LimbType shin) => fighter.Limb(shin).Transform.TransformPoint(new(0, 0.42m)).x;

        fighter.Input.moveInput = new(side, 0);
        // Multiplying by side makes progress positive in both directions.
        fighter.Match.RunUntil(() => (fighter.Hips.x - start) * side > 10, seconds: 3, eachTick: () =>
        {
            var lead = Foot(LimbType.RLeg1) - Foot(LimbType.LLeg1);
            // Notes a step only when the feet are over half a unit apart and the leading foot has
            // changed, so shuffling is not counted. LastOrDefault gives 0 on the empty list, so
            // the first lead is always noted.
            if (FixedMath.Abs(lead) > 0.5m && footLeads.LastOrDefault() != FixedMath.Sign(lead))
                footLeads.Add(FixedMath.Sign(lead));
        });
        Assert.InRange(fighter.Frame.Number - startTick, 120, 180);
        Assert.InRange(footLeads.Count, 8, 13);

        fighter.Input.moveInput = new(-side, 0);
        fighter.Match.RunUntil(() => fighter.Velocity.x * side < 0, seconds: 0.5m);
        Assert.Equal(0, fighter.HealthLost);
    }

    [Fact]
    public void It_jumps_about_twice_its_height_and_lands_unhurt()
    {
        var fighter = new TestFighter();
        var (standing, head) = (fighter.Hips.y, fighter.Limb(LimbType.Head));
        // The ground is at height zero, so the top of the head's bounds is the standing height.
        var height = head.Collider.shape.GetBounds(head.Transform).Max.y;

        fighter.Input.moveInput = FixedVector2.Up;
        // The cooldown starts with the jump. Releasing the stick then leaves a single jump to
        // measure.
        fighter.Match.RunUntil(() => fighter.State.jumpCooldown > 0, seconds: 0.2m);
        fighter.Input.moveInput = default;

        Assert.InRange(height, 1.9m, 2.2m);
        Assert.InRange(fighter.Watch(4, () => fighter.Hips.y - standing).Max() / height, 1.75m, 2.25m);
        Assert.True(fighter.IsUpright);
        Assert.Equal(0, fighter.HealthLost);
    }

    [Fact]
    public void Pushing_against_a_wall_does_not_swallow_its_jump()
    {
        var fighter = new TestFighter();
        var standing = fighter.Hips;
        // The wall is 2 wide and centred 2 units away, so its near face is 1 unit from the hips.
        var wall = fighter.AddBox(standing + new FixedVector2(2, 0), new(2, 20));
        var terrain = GameContent.Shipped.Assets.Get<EntityPrototype>("CrackedPlatform");
        // Gives the wall the material of real terrain, because its grip could hold the fighter
        // down.
        fighter.Frame.Get<PhysicsCollider>(wall).material =
            terrain.Components.OfType<PhysicsCollider_Prototype>().Single().Collider.material;
        fighter.Input.moveInput = FixedVector2.Right;
        fighter.Match.Run(1);

        fighter.Input.moveInput = FixedVector2.One;

        Assert.InRange(fighter.Watch(1.2m, () => fighter.Hips.y - standing.y).Max(), 2.5m, 5);
    }

    [Theory]
    [InlineData(90, 0.4)]
    [InlineData(-90, 0.4)]
    [InlineData(175, 1.3)]
    public void Knocked_over_it_is_upright_within_a_second(int degrees, decimal hipHeight)
    {
        var fighter = new TestFighter();
        var (hips, fallen) = (fighter.Hips, new Transform2D(new(0, hipHeight), degrees * FixedMath.Deg2Rad));
        foreach (var limb in fighter.Limbs)
        {
            // Turns the whole body as one rigid piece about the hips, so the joints are not torn.
            // The old hip position was saved before the loop because the limbs move during it.
            limb.Transform.position = fallen.TransformPoint(limb.Transform.position - hips);
            limb.Transform.rotation += fallen.rotation;
        }

        Assert.False(fighter.IsUpright);
        fighter.Match.Run(1);
        // Getting up once is not enough; it must stay upright for two more seconds.
        Assert.DoesNotContain(false, fighter.Watch(2, () => fighter.IsUpright));
    }

    public static TheoryData<WeaponType> EveryWeapon => [.. Enum.GetValues<WeaponType>()];

    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void The_arm_settles_on_the_stick_in_nine_ticks(WeaponType weapon)
    {
        var fighter = new TestFighter(weapon);
        // The same fighter goes through all the aims, so each swing starts from the one before.
        // Only the direction counts, so the lengths may differ.
        foreach (var aim in new FixedVector2[] { new(1, 0), new(0, 1), new(-1, 0), new(1, 1), new(2, -1), new(-1, 2) })
        {
            fighter.Input.armInput = aim;
            fighter.Match.Step(8);
            var errors = fighter.Watch(1, () => TestFighter.DegreesOff(aim, fighter.Limb(LimbType.RArm1).Transform.Up));
            Assert.InRange(errors.Max(), 0, 10);
        }
    }

    [Fact]
    public void Frozen_with_an_arm_held_out_and_slid_into_a_wall_no_limb_enters_it()
    {
        var fighter = new TestFighter();
        fighter.AddBox(new(0, 5), new(2, 10));
        fighter.Input.armInput = FixedVector2.Right;
        fighter.Match.Run(1);
        fighter.State.Freeze(fighter.Frame, 3);

        var reach = fighter.Watch(2.5m, () =>
        {
            // Set again on every sample, so the block keeps pushing against the wall and does not
            // come to rest.
            fighter.Frame.Get<PhysicsBody>(fighter.State.glacierRef).velocity.x = 3;
            return fighter.Limbs.Max(limb => limb.Collider.shape.GetBounds(limb.Transform).Max.x);
        });

        // The wall's face is at -1, so a limb may sink in by 0.07 at most. The lower bound proves
        // that the fighter got there.
        Assert.InRange(reach.Max(), -1.2m, -0.93m);
    }

    [Fact]
    public void A_fall_from_a_high_platform_does_not_hurt_but_a_throw_into_a_wall_does()
    {
        for (var i = 0; i < 8; i++)
        {
            var fighter = new TestFighter();
            // Shifts the height and the wall by 0 to about 0.3 units, so contact falls at
            // different points within a tick.
            var offset = (FixedPoint)i / 23;
            Stickman.Teleport(fighter.Frame, fighter.Entity, new(0, 9 + offset));
            fighter.Match.Run(3);
            Assert.Equal(0, fighter.HealthLost);

            fighter.AddBox(fighter.Hips + new FixedVector2(3 + offset, 0), new(2, 20));
            fighter.Throw(new(22, 3));
            fighter.Match.Run(1);
            Assert.InRange(fighter.HealthLost, 1, 500);
        }
    }

    [Fact]
    public void Hurled_at_a_thin_platform_it_ends_whole_and_clear_of_it()
    {
        var fighter = new TestFighter(WeaponType.Sword_0);
        // The fixed seed repeats the same throws on every run.
        var random = new SeededRandom(1);
        var platform = fighter.AddBox(new(0, 8), new(30, 0.5m));
        Effects.Add(fighter.Frame, fighter.Entity, EffectType.Invincible, 1000);
        for (var i = 0; i < 60; i++)
        {
            // Gives -1 for even and 1 for odd rounds, so throws alternate from below and above,
            // always towards the platform.
            var side = i % 2 * 2 - 1;
            Stickman.Teleport(fighter.Frame, fighter.Entity, new(0, 8 + side * (3 + random.Next())));
            fighter.Throw(new(random.Next(-4, 5), -side * random.Next(15, 31)));
            fighter.Input.armInput = FixedVector2.FromAngle(random.Next(0, 7));
            fighter.Match.Run(3);

            var slab = fighter.Frame.Get<PhysicsCollider>(platform).shape.GetBounds(new Transform2D(new(0, 8)));
            var centres = fighter.Limbs.Select(limb => fighter.Frame.Physics.GetCenterOfMass(limb.Entity)).ToList();
            Assert.DoesNotContain(centres, slab.Contains);
            // Passing right through is allowed, but the limbs must all end on the same side. Two
            // groups would mean that the body hangs across the platform.
            Assert.Single(centres.DistinctBy(centre => centre.y > 8));
            Assert.InRange(fighter.WidestGap, 0, 0.05m);
        }
    }
}

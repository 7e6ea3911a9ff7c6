/*
 * Checks that effects show particles, live long enough and return to their pool, that an unknown
 * effect does no harm, and that the controller's rumble obeys the setting.
 */
namespace FloppyFray.Client.Tests;

public sealed class EffectTests : GameTest
{
    [Fact]
    public void Every_named_effect_shows_particles_and_outlives_them_before_it_is_reused()
    {
        string[] names =
        [
            "headshot", "jump_cloud", "explosion_0", "sword_dash_0", "boots_dust_0", "weapon_cling_0", "wood_break_0",
            "pirate_execute_0", "ninja_teleport", "cannonball_strike", "hit_0", "death_0", "pickup_0", "revive_0",
        ];
        foreach (var name in names)
        {
            var effect = FX.Effect(name, new Vector2(2, 3), direction: Vector2.UnitX)!;
            var emitters = effect.Node.GetAllInChildren<ParticleEmitter>();
            // An effect points up when it is not rotated, so a direction to the right turns it by
            // -90 degrees.
            Assert.Equal((new Vector2(2, 3), -90), (effect.Node.Position, effect.Node.Rotation));
            Assert.All(emitters, emitter => Assert.NotEqual(0, emitter.Count));

            // Just before its time is up the effect must still be active but out of particles, or
            // they would be cut off. The next 0.1 seconds pass that moment, and asking again must
            // return the very same object.
            game.Advance(effect.push_time - 0.05f);
            Assert.True(effect.Node.Active && emitters.TrueForAll(emitter => emitter.Count == 0), name);
            game.Advance(0.1f);
            Assert.Same(effect, FX.Effect(name, Vector2.Zero));
        }
    }

    /// <summary>
    /// ExpectErrors returns how many errors were logged: the report must come once, and the caller
    /// gets null.
    /// </summary>
    [Fact]
    public void An_unknown_effect_is_reported_and_skipped() =>
        Assert.Equal(1, game.ExpectErrors("nothing", () => Assert.Null(FX.Effect("nothing", Vector2.Zero))));

    [Fact]
    public void The_controller_rumbles_only_while_the_setting_is_on()
    {
        FX.Vibrate(VibrationType.Light);
        FX.Vibrate(VibrationType.Heavy);
        Game.data.settings.enableVibration = false;
        FX.Vibrate(VibrationType.Heavy);

        // The third call came after the setting was turned off and must leave no trace.
        Assert.Equal([0.3f, 1], game.Host.Rumbles.Select(rumble => rumble.Strength));
    }
}

/*
 * Plays short hero duels and checks that what is drawn keeps up with the simulation. Each test
 * starts its duel through StartHeroDuel, then acts with a held and released ultimate or by writing
 * damage and effects straight into the simulation frame. After such a write the game has to run on
 * before a view is read, so a short Advance or a WaitUntil comes between the two.
 */
namespace FloppyFray.Client.Tests;

public sealed class HeroViewTests : GameTest
{
    [Theory]
    [InlineData(HeroType.Default)]
    [InlineData(HeroType.Ninja)]
    [InlineData(HeroType.Snowman)]
    [InlineData(HeroType.Miner)]
    [InlineData(HeroType.Pirate)]
    [InlineData(HeroType.Robot0)]
    public void The_guide_shows_while_the_player_aims_and_the_ultimate_plays_out_cleanly(HeroType hero)
    {
        var (player, _) = game.StartHeroDuel(hero);
        var guide = player.Node.GetInChildren<AimGuide>()!;
        Assert.False(guide.isShown);

        game.HoldUltimate(1, 0);
        Assert.True(guide.isShown);

        game.ReleaseUltimate(1, 0);
        game.Advance(3);
        Assert.False(guide.isShown);
        game.LeaveMatch();
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.6f, true)]
    public void The_asteroid_s_marker_outlasts_a_release_but_not_a_cancelled_aim(float releasedAt, bool lingers)
    {
        // The cast picks the astronaut's own view, as the marker belongs to that hero alone.
        var marker = ((Astronaut_HeroView)game.StartHeroDuel(HeroType.Astronaut).Player.heroView!).asteroidPreview;
        game.HoldUltimate(0.6f, 0);
        Assert.True(marker.Active);
        Assert.InRange(marker.Position.X, 2.5f, 3.5f);

        // Where the stick is let go decides the case. At 0.1 the aim counts as cancelled and the
        // marker is gone within half a second; at 0.6 it outlasts that half second but not the two
        // that follow.
        game.ReleaseUltimate(releasedAt, 0);
        game.Advance(0.5f);
        Assert.Equal(lingers, marker.Active);
        game.Advance(2);
        Assert.False(marker.Active);
    }

    [Fact]
    public void The_pirate_s_icons_count_his_barrels_and_hide_while_he_is_dead()
    {
        var (player, _) = game.StartHeroDuel(HeroType.Pirate);
        var pirate = (Pirate_HeroView)player.heroView!;
        // The duel opens with one barrel of three in stock, and using the ultimate spends it.
        Assert.Equal([true, false, false], Stock());

        game.HoldUltimate(1, 0);
        game.ReleaseUltimate(1, 0);
        game.Advance(0.2f);
        Assert.Equal([false, false, false], Stock());

        Attributes.TryDamage(SimulationManager.frame, player.view.entity, DamageType.Instant, default, 10_000);
        game.WaitUntil("the icons are hidden", () => !pirate.barrelIconsRootT.Active);
        game.WaitUntil("the next round brings them back", () => pirate.barrelIconsRootT.Active);

        IEnumerable<bool> Stock() => pirate.icons.Select(icon => icon.sprite.Color == icon.enabledColor);
    }

    [Fact]
    public void An_execution_shows_the_health_that_it_took()
    {
        var (pirate, enemy) = game.StartHeroDuel(HeroType.Pirate);
        Attributes.TryDamage(SimulationManager.frame, enemy.view.entity, DamageType.Instant, pirate.view.entity, 5000);
        game.Advance(0.1f);
        // The hit asks for 5000, but the popup has to show the 130 that the enemy really lost.
        Assert.Contains(
            Scenes.FindAll<Effect>(), effect => effect.Node.Find("Popup/Text") is TextMesh { Text: "-130" });
    }

    [Fact]
    public void The_robot_s_beam_reaches_the_enemy_and_goes_out()
    {
        var (player, enemy) = game.StartHeroDuel(HeroType.Robot0);
        var beam = ((Robot0_HeroView)player.heroView!).eye.laserLineRend;
        game.HoldUltimate(1, -0.06f);
        Assert.False(beam.Enabled);

        game.ReleaseUltimate(1, -0.06f);
        game.Advance(0.2f);
        Assert.True(beam.Enabled);
        // Point 1 is the far end of the beam, which may stop up to one unit short of the enemy or
        // half a unit past.
        Assert.InRange(beam.Points[1].X - enemy.Node.Position.X, -1, 0.5f);
        game.WaitUntil("the beam goes out", () => !beam.Enabled);
    }

    [Fact]
    public void Each_visible_effect_has_a_drawer_until_it_ends_and_drawers_are_reused()
    {
        var (player, _) = game.StartHeroDuel(HeroType.Death);
        var drawers = player.Get<EffectsView>()!.drawers;
        Add(EffectType.Rage, 9);
        Add(EffectType.DoubleJump, 9);
        Add(EffectType.Burn, 1);
        // Three effects were added but only two have drawers, as DoubleJump shows nothing. Drawers
        // stand in the order of adding.
        Assert.Equal([EffectType.Rage, EffectType.Burn], drawers.Select(drawer => drawer.effectType));

        var fire = drawers[1];
        // Three seconds outlast the burn's one but not the nine of Rage, so a single drawer stays.
        game.Advance(3);
        Assert.Equal(EffectType.Rage, Assert.Single(drawers).effectType);
        Add(EffectType.Burn, 1);
        // The second burn must get the very object that the first one gave up, not a new one.
        Assert.Same(fire, drawers[1]);

        void Add(EffectType effect, int seconds)
        {
            Effects.Add(SimulationManager.frame, player.view.entity, effect, seconds);
            game.Advance(0.1f);
        }
    }
}

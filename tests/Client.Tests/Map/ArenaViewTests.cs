/*
 * Starts offline matches and compares the scenery and views with the state of the simulation
 * behind them. Most tests follow something that moves, and they do so by waiting for one threshold
 * after another, such as a scale or a height, with a time limit where the pace matters. The
 * texture test needs no match and spawns its own node.
 */
namespace FloppyFray.Client.Tests;

public sealed class ArenaViewTests() : GameTest(Offline)
{
    /// <summary>
    /// Taken from the shipped content, so an arena added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Arenas => [.. GameContent.Shipped.Arenas.Select(arena => arena.Name)];

    private static Frame F => SimulationManager.frame;

    // A missing sprite, sound or effect and a misspelt look all log errors, which fail the step.
    [Theory]
    [MemberData(nameof(Arenas))]
    public void All_that_is_solid_or_hurts_in_an_arena_is_drawn(string arena)
    {
        game.StartMatch(arena);
        var ground = GM_Play.inst.map.Node.Find("ArenaScenery/Ground")!.GetAllInChildren<ShapeRenderer>();

        foreach (var view in GM_Play.inst.entityViewUpdater.Views.Where(view => view.prototype.view is not null))
        {
            Assert.True(ViewTemplates.Has(view.prototype.view!), view.prototype.view);
            if (view.prototype.view == Ground.ViewName && view.TryGet(out PhysicsCollider collider))
            {
                // The collider's centre is local to its view, so it is turned into a world point
                // before the drawn ground shapes are asked whether one contains it.
                var middle = view.Node.ToWorld(collider.shape.center.ToVector2());
                Assert.Contains(ground, renderer => renderer.Shape.Contains(middle));
            }
        }

        game.Advance(6);
    }

    [Theory]
    [InlineData(MapEventType.Tornado, "Tornado!")]
    [InlineData(MapEventType.MeteorRain, "Meteor shower!")]
    [InlineData(MapEventType.GravityChange, "Low gravity!")]
    [InlineData(MapEventType.Flood, "The water is rising!")]
    public void A_map_event_is_announced_once_and_its_weather_ends_with_it(MapEventType type, string announcement)
    {
        game.StartMatch("Workshop");
        // Creates the event directly, so the test need not wait for the match to bring one.
        F.Config.mapEventAssetDB.GetAsset(type)!.CreateEvent(F);

        game.WaitUntil("it is announced", () => game.Shows(announcement), maxSeconds: 0.5f);
        game.Advance(3);
        var weather = Assert.Single(Scenes.FindAll<MapEventView>(), view => view.IsUnderWay).Get<ParticleEmitter>()!;
        Assert.False(game.Shows(announcement));
        // The announcement is gone by now while particles are still in the air; they then have 20
        // seconds to run out.
        Assert.NotEqual(0, weather.Count);
        game.WaitUntil("the weather clears", () => weather.Count == 0, maxSeconds: 20);
    }

    [Fact]
    public void A_wave_crosses_the_crowd_from_the_left_and_leaves_everyone_seated()
    {
        game.StartMatch("Stadium");
        // A single number fills both the minimum and the maximum, so the wave's duration is fixed
        // at one second.
        Scenes.FindFirst<SoccerStadionController>()!.waveDurationMinMax = new Vector2(1);
        var crowd = Scenes.FindAll<SoccerBackgroundStick>().OrderBy(member => member.Node.Position.X).ToList();
        static float Height(SoccerBackgroundStick member) => member.stickRend.Node.LocalPosition.Y;

        game.WaitUntil("the middle stands", () => Height(crowd[crowd.Count / 2]) > 0.29f);
        // The right end still sits while the middle stands, which proves the direction of the
        // wave.
        Assert.Equal(0, Height(crowd[^1]));
        game.WaitUntil("the right end stands", () => Height(crowd[^1]) > 0.29f, maxSeconds: 1);
        game.Advance(0.5f);
        Assert.All(crowd, member => Assert.InRange(Height(member), 0, 0.01f));
    }

    [Fact]
    public void The_caged_gem_grows_until_it_is_let_out_and_then_stays_upright()
    {
        game.StartMatch("Mine");
        var caged = Scenes.FindFirst<GemSpawnerView>()!.gemSpriteRend.Node;
        game.WaitUntil("the gem is grown", () => caged.Scale.X > 1);
        // The sudden drop in scale marks the release: the cage begins a new, small gem as the
        // grown one leaves.
        game.WaitUntil("it is let out", () => caged.Scale.X < 0.2f, maxSeconds: 1);

        var gem = Scenes.FindFirst<GemView>()!;
        F.Get<Transform2D>(gem.view.entity).rotation = 1;
        game.Advance(0.1f);
        // With a tolerance of 1 this demands a turn of more than 1, so the gem's node really is
        // tilted while its sprite stays level.
        Assert.NotEqual(0, gem.Node.Rotation, tolerance: 1);
        Assert.Equal(0, gem.spriteRend.Node.Rotation, tolerance: 0.01);
    }

    [Fact]
    public void The_cage_jolts_once_at_each_key_and_once_more_as_it_opens()
    {
        game.StartMatch("Mine");
        var spawner = Scenes.FindFirst<GemSpawnerView>()!;
        var (cage, gem) = (spawner.cageSpriteRend.Node, spawner.gemSpriteRend.Node);
        var (jolts, wasAtRest) = (0, true);
        // Runs at every check of a wait and counts only the change from rest to motion, so a jolt
        // that lasts several checks counts once. It hands the condition back unchanged.
        bool CountUntil(bool isDone)
        {
            var isAtRest = Vector2.Distance(cage.LocalScale, Vector2.One) < 1e-5f;
            jolts += wasAtRest && !isAtRest ? 1 : 0;
            wasAtRest = isAtRest;
            return isDone;
        }

        game.WaitUntil("a gem is grown", () => CountUntil(gem.Scale.X > 1));
        // The call stands left of the operator because it updates wasAtRest, which is read right
        // after it.
        game.WaitUntil("the next is begun and the cage is still", () => CountUntil(gem.Scale.X < 0.6f) && wasAtRest);
        // The first gem only serves to find the start of a cycle; counting begins with the second,
        // seen from beginning to end.
        jolts = 0;
        game.WaitUntil("that one is grown", () => CountUntil(gem.Scale.X > 1));
        game.WaitUntil("it is out and the cage is still", () => CountUntil(gem.Scale.X < 0.6f) && wasAtRest);

        Assert.Equal(spawner.cageKeys.Length + 1, jolts);
    }

    [Fact]
    public void A_texture_scrolled_backwards_wraps_below_zero()
    {
        var belt = new SpriteRenderer(Sprite.White);
        new Node { belt, new TextureScroll { scrollParams = { new(belt, new Vector2(-0.5f, 0)) } } }.Spawn();

        game.Advance(3);

        // Three seconds at -0.5 make -1.5, which wraps to -0.5 and keeps its sign.
        Assert.Equal(-0.5, belt.TileOffset.X, tolerance: 0.03);
    }
}

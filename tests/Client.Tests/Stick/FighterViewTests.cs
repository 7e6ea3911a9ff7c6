/*
 * Tests what the player sees of the simulation: fighter views, name labels, health bars, the
 * camera and the grey picture after death. Tests start a match, change the simulation's frame
 * directly or through Kill and Hurt, then advance the game so that the views catch up before
 * assertions read them. Without that step the views would still show the earlier state.
 */
namespace FloppyFray.Client.Tests;

public sealed class FighterViewTests() : GameTest(Offline)
{
    /// <summary>
    /// Read anew at each use rather than kept, so it follows the manager's current frame.
    /// </summary>
    private static Frame F => SimulationManager.frame;

    private EntityHandle Player => game.LocalFighter.view.entity;

    private bool IsPictureGrey => GM_Play.inst.camera.camera.Effects.Grayscale;

    /// <summary>
    /// A speed of 3 means 0.06 per picture at 50 frames a second and about 0.021 at 144. Views that
    /// only jumped from tick to tick would move unevenly at such rates.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(144)]
    public void A_body_at_an_even_speed_is_drawn_moving_evenly(int framesPerSecond)
    {
        const int Speed = 3;
        game.StartMatch("Workshop");
        var body = F.Create();
        F.Set(body, new Transform2D(new FixedVector2(-2, 10), 0));
        F.Set(body, PhysicsBody.Dynamic(1) with { gravityScale = 0, velocity = new FixedVector2(Speed, 0) });
        F.Set(body, new PhysicsCollider(Shape2D.Circle(1), layer: 0));
        // Borrows a terrain prototype from the map, so that the bare body gets a view.
        F.Set(body, new Appearance { prototype = F.Map!.Entities.First(entity => entity.view == "terrain") });
        game.Host.FrameSeconds = 1f / framesPerSecond;
        game.Advance(0.1f);

        var node = GM_Play.inst.entityViewUpdater.GetView(body)!.Node;
        for (var frame = 0; frame < 30; frame++)
        {
            var before = node.Position.X;
            game.Host.Step();
            Assert.Equal(Speed, (node.Position.X - before) * framesPerSecond, tolerance: 0.05f);
        }

        F.Destroy(body);
        game.Advance(0.1f);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void In_a_crowd_names_give_way_to_each_other_and_the_players_own_never_does()
    {
        game.StartMatch("Mine");
        var hidden = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            game.Host.Step();
            var labels = WorldUI.inst.Node.GetAllInChildren<WorldUI_Text>().Where(label => label.text.Text != "");
            var legible = labels.Where(label => label.IsLegible).ToList();
            hidden += labels.Count() - legible.Count;
            Assert.Equal(!game.LocalFighter.IsDead, legible.Exists(label => label.Rank == LabelRank.Own));
            // Areas are shrunk by 0.1 first, so labels that merely touch pass; labels of the same
            // owner may overlap.
            Assert.All(legible, label => Assert.DoesNotContain(legible, other =>
                other.Owner != label.Owner && other.Area.Grown(-0.1f).Overlaps(label.Area.Grown(-0.1f))));
        }

        // Guards against an empty pass: at some time a name must really have been hidden.
        Assert.NotEqual(0, hidden);
    }

    [Fact]
    public void The_health_bar_shows_after_a_hit_and_hides_again()
    {
        game.StartMatch("Workshop");
        var bar = game.LocalFighter.healthbar;
        Assert.False(bar.isShown);

        Hurt(Player, AttributeSystem.GetValue(F, Player, AttributeType.Health) / 4);
        Assert.Equal(0.75f, bar.fillImage.FillAmount, tolerance: 0.01f);
        // With the tick in Hurt about 1.92 seconds have passed; 0.2 more makes 2.12, so the bar
        // goes in between.
        game.Advance(1.9f);
        Assert.True(bar.isShown);

        game.Advance(0.2f);
        Assert.False(bar.isShown);
    }

    [Fact]
    public void A_death_that_the_frame_takes_back_without_an_event_leaves_no_trace()
    {
        game.StartMatch("Workshop");
        game.Advance(1);
        var saved = new Frame(F.Context);
        saved.CopyFrom(F);

        Hurt(Player, 5000);
        Assert.True(game.LocalFighter.IsDead && IsPictureGrey);

        F.CopyFrom(saved);
        // No event comes with the copied state, so the view must take life and death from the
        // frame itself.
        game.Host.Step();
        Assert.False(game.LocalFighter.IsDead || IsPictureGrey);
        Assert.Equal(1, game.LocalFighter.healthbar.fillImage.FillAmount);
    }

    [Fact]
    public void Only_the_players_own_kills_are_booked_and_each_once()
    {
        game.StartMatch("Foundry");
        var bots = F.Filter<Bot>().ToList();
        var reported = 0;
        MEvent.Subscribe<GameEvent_MissionStat>(this, e => reported += e.stat == MissionStat.KillEnemy ? 1 : 0);

        Kill(bots[0], by: Player);
        Kill(bots[1], by: bots[2]);

        Assert.Equal((1, 1), (Game.data.totalKills, reported));
        Assert.False(IsPictureGrey);
    }

    [Theory]
    [InlineData("Foundry", true)]
    [InlineData("Mine", false)]
    public void The_camera_follows_the_others_too_except_in_a_gem_rush(string arena, bool followsOthers)
    {
        game.StartMatch(arena);
        var camera = GM_Play.inst.camera;
        // Without this, the arena's bounds could limit the zoom and hide what is tested.
        GM_Play.inst.map.cameraBounds = Map.Unbounded;
        game.Advance(1.5f);

        Assert.Equal(followsOthers, camera.camera.HalfHeight > camera.minMaxSize.X + 0.2f);
    }

    [Fact]
    public void A_new_round_gives_the_camera_the_players_fighter()
    {
        game.StartMatch("Foundry");
        var camera = GM_Play.inst.camera;
        GM_Play.inst.map.cameraBounds = Map.Unbounded;
        camera.SetTarget(new FollowTarget(new Node(position: new Vector2(1000, 0))));
        game.Advance(1);

        F.Events.OnRoundStart();
        game.Advance(2);

        // The far node stays a target and the fighter, near 0, joins it, so the camera settles
        // about midway: (1000 + 0) / 2 = 500.
        Assert.InRange(camera.currentPosition.X, 450, 550);
    }

    [Fact]
    public void An_unknown_hero_gets_the_default_look_and_is_reported_when_built_not_every_tick()
    {
        var reports = game.ExpectErrors("asset by '77' key", () =>
        {
            game.StartMatch("Rooftops", hero: (HeroType)77);
            // A second of ticks would raise the count if the failed lookup were reported on each.
            game.Advance(1);
        });

        Assert.Equal(HeroType.Default, game.LocalFighter.heroSO.heroType);
        Assert.Equal(1, reports);
    }

    private void Kill(EntityHandle victim, EntityHandle by)
    {
        // The damage dealt in Hurt names no source entity, so the killer must be recorded first
        // for the kill to be credited.
        F.Get<Stickman>(victim).lastActorThatDamaged = F.Get<Stickman>(by).actorRef;
        Hurt(victim, 5000);
    }

    private void Hurt(EntityHandle fighter, FixedPoint amount)
    {
        Attributes.TryDamage(F, fighter, DamageType.Collision, EntityHandle.None, amount);
        game.Advance(1 / 60f);
    }
}

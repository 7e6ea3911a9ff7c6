/*
 * Checks how the camera frames its targets, shakes, and moves the parallax layers of a map. The
 * constructor spawns camera and map under one node and initialises both, and each test then sets
 * targets, bounds or shakes. Run steps the host and ticks the camera by hand, returning the
 * position after every frame, so tests can look at the whole path or only at its end.
 */
namespace FloppyFray.Client.Tests;

/// <summary>The window is twice as wide as it is high.</summary>
public sealed class GameCameraTests : GameTest
{
    /// <summary>
    /// The sizes are half heights. With this window the half width is double that, so the view is
    /// between 20 and 48 wide.
    /// </summary>
    private readonly GameCamera camera = new() { minMaxSize = new Vector2(5, 12), followBoundsMargin = 2 };
    private readonly Map map = new();

    public GameCameraTests() : base(new GameSetup { Width = 1440, Height = 720 })
    {
        new Node { camera.Node, map }.Spawn();
        map.Init();
        camera.Init();
    }

    /// <summary>
    /// In the second case the targets stand 28 apart; 2 more on each side makes 32, a half width of
    /// 16 and so a half height of 8, centred on 4. In the fourth the same sum gives 30, but the
    /// arena is 28 wide, which leaves 7. In the fifth the smallest view is 10 to each side, so its
    /// centre stops at 20 - 10 = 10.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 200, 5, 3)] // One place: the smallest view, centred.
    [InlineData(-10, 18, 200, 8, 4)] // The width decides.
    [InlineData(-60, 60, 200, 12, 0)] // Never beyond the largest view.
    [InlineData(-13, 13, 28, 7, 0)] // Cut to the arena.
    [InlineData(19, 19, 40, 5, 10)] // Stopped at the arena's edge.
    [InlineData(2, 2, 8, 5, 0)] // An arena smaller than the smallest view is centred.
    public void The_view_frames_its_targets_within_the_arena(float a, float b, float arenaWidth, float size, float x)
    {
        map.cameraBounds = new Bounds2D(0, 0, arenaWidth, 100);
        camera.AddTarget(new FollowTarget(new Node(position: new Vector2(a, 0)), size: new Vector2(2)));
        // This target gets its place from the offset and the first one from its node, so both ways
        // are covered.
        camera.AddTarget(new FollowTarget(new Node(), offset: new Vector2(b, 0), size: new Vector2(2)));

        // The view glides to its goal, so it is given 240 frames to settle before it is measured.
        Run(frames: 240);

        Assert.Equal(size, camera.camera.HalfHeight, 0.01f);
        Assert.Equal(x, camera.currentPosition.X, 0.01f);
    }

    [Fact]
    public void One_target_can_replace_the_others_and_with_none_the_view_stays()
    {
        camera.AddTarget(new FollowTarget(new Node(position: new Vector2(-30, 0))));
        camera.SetTarget(new FollowTarget(new Node(position: new Vector2(30, 0))));
        // Had the target at -30 been kept, the view would have settled around 0.
        Assert.Equal(30, Run(frames: 240)[^1].X, 0.01f);

        camera.AddTarget(new FollowTarget(new Node()));
        camera.ClearTargets();
        Assert.Equal(30, Run(frames: 30)[^1].X, 0.01f);
    }

    [Fact]
    public void A_shake_moves_the_view_within_its_force_and_leaves_it_where_it_was()
    {
        FX.CameraShake(GameCamera.ShakePreset.Large);
        camera.Shake(new CameraShakeArgs(force: 0.1f, duration: 0.25f, speed: 60, randomPointsCount: 4, Curve.One));

        var offsets = Run(frames: 20);

        // The upper bound is the second shake's force, so the preset started just before must not
        // push the view beyond it. The 20 frames have to outlast the 0.25 seconds, or the last
        // offset would not be zero.
        Assert.InRange(offsets.Max(offset => offset.Length()), 0.02f, 0.1f);
        Assert.Equal(Vector2.Zero, offsets[^1]);
    }

    [Fact]
    public void A_parallax_layer_follows_a_share_of_the_cameras_way()
    {
        var layer = new Node(position: new Vector2(1, 1)) { new ParallaxItem() };
        map.parallax = new Node { layer }.Spawn().Attach(new Parallax { strength = 2 });
        map.Init();

        camera.Node.Position = new Vector2(10, 10);
        map.Tick();

        // The camera went (10, 10) and the layer (2, 1): a fifth of the way across and a tenth of
        // it upwards, added to where the layer stood.
        Assert.Equal(new Vector2(3, 2), layer.Position);
    }

    [Fact]
    public void Every_arena_gives_the_camera_its_barriers_bounds() => Assert.All(GameContent.Shipped.Arenas,
        arena => Assert.InRange(new Map(arena).GetCameraBounds().size.X, 10, 200));

    private List<Vector2> Run(int frames) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            game.Host.Step();
            camera.LateTick();
            return camera.currentPosition;
        }),
    ];
}

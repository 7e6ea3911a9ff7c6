/*
 * Builds the arena pictures as a list of shots whose stages run later, each on the GameDriver it
 * is given. Picture is the base that Event and Props build on, and LookAt fixes the camera on an
 * area once a match has started.
 */
namespace FloppyFray.Lab.Client;

/// <summary>Every arena in mid-fight and as a whole, every map event, and the workshop's props from close by.</summary>
public sealed class ArenaShots : IShotList
{
    private const float FightSeconds = 4;

    public IEnumerable<Shot> Shots =>
    [
        .. Arenas.Select(arena => Picture($"arena-{arena}", game =>
        {
            game.StartMatch(arena, spectate: true);
            game.Advance(FightSeconds);
        })),
        .. Arenas.Select(arena => Picture($"layout-{arena}", game =>
        {
            game.StartMatch(arena);
            LookAt(GM_Play.inst.map.GetCameraBounds());
            game.Advance(2);
        })),
        Event(MapEventType.Tornado, "Canyon", seconds: 2),
        Event(MapEventType.MeteorRain, "Glacier", seconds: 2),
        Event(MapEventType.GravityChange, "Orbit", seconds: 2),
        Event(MapEventType.Flood, "Galleon", seconds: 5),
        Picture("props-barrier", game =>
        {
            game.StartMatch("Rooftops");
            // No KeyUp follows, so the key stays down while the game advances.
            game.Host.Send(InputEvent.KeyDown(Key.A));
            game.Advance(1.6f);
        }),
        Props("hazards", new Bounds2D(-31, 1, 26, 14)),
        Props("machines", new Bounds2D(30, 1, 28, 16)),
    ];

    // The tutorial has no fight, and shots of its own.
    private static IEnumerable<string> Arenas => GameContent.Shipped.Arenas.Select(arena => arena.Name)
        .Where(arena => GameContent.Shipped.ModeOf(arena).gameModeType != GameModeType.Tutorial);

    /// <summary>
    /// Lowercases the whole name, as enum and arena names bring capitals: MeteorRain gives
    /// event-meteorrain.
    /// </summary>
    private static Shot Picture(string name, Action<GameDriver> stage) =>
        new(name.ToLowerInvariant(), stage) { AtEverySize = false };

    private static Shot Event(MapEventType type, string arena, float seconds) => Picture($"event-{type}", game =>
    {
        game.StartMatch(arena);
        LookAt(GM_Play.inst.map.GetCameraBounds());
        game.Advance(1);
        // The event is created directly in the running simulation, one second into the match, so
        // the picture does not wait for one to come up by chance.
        SimulationManager.frame.Config.mapEventAssetDB.GetAsset(type)!.CreateEvent(SimulationManager.frame);
        game.Advance(seconds);
    });

    private static Shot Props(string wing, Bounds2D area) => Picture($"props-{wing}", game =>
    {
        game.StartMatch("Workshop");
        LookAt(area);
        game.Advance(2.5f);
    });

    /// <summary>
    /// Needs a started match, whose map and camera it changes. The size is the larger of the height
    /// and the width divided by the screen ratio, so the area fits both ways: 26 by 14 on a screen
    /// of ratio 1.6 gives 16.25, and at ratio 2 it gives 14.
    /// </summary>
    private static void LookAt(Bounds2D area)
    {
        var camera = GM_Play.inst.camera;
        GM_Play.inst.map.cameraBounds = area;
        camera.minMaxSize = new Vector2(Math.Max(area.extends.Y, area.extends.X / camera.screenWHRatio));
    }
}

using FloppyFray.Simulation;

namespace FloppyFray.Lab.Client;

/// <summary>Every arena, in mid-fight and as a whole.</summary>
public sealed class ArenaShots : IShotList
{
    private const float FightSeconds = 4;

    public IEnumerable<Shot> Shots => GameContent.Shipped.Arenas.SelectMany(arena => new[]
    {
        new Shot($"arena-{arena.Name.ToLowerInvariant()}", game =>
        {
            game.StartMatch(arena.Name);
            game.Advance(FightSeconds);
        })
        { AtEverySize = false },
        new Shot($"layout-{arena.Name.ToLowerInvariant()}", game =>
        {
            game.StartMatch(arena.Name);
            ShowWholeArena();
            game.Advance(2);
        })
        { AtEverySize = false },
    });

    private static void ShowWholeArena()
    {
        var (camera, extends) = (GM_Play.inst.camera, GM_Play.inst.map.GetCameraBounds().extends);
        camera.minMaxSize = new(Math.Max(extends.Y, extends.X / camera.screenWHRatio));
    }
}

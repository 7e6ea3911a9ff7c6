using FloppyFray.Cli;

namespace FloppyFray.Lab.Client;

/// <summary>Saves screenshots of the real game, and reports labels that are cut short or overlap in them.</summary>
public static class ShotsCommand
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768)];

    public static int Run(CommandLine line)
    {
        var only = line.Option("--only") ?? "";
        var folder = line.Word() ?? throw new UsageException("shots needs a folder");
        line.RejectRest();

        var wanted = AllShots()
            .SelectMany(shot => Sizes.Take(shot.AtEverySize ? Sizes.Length : 1), (shot, size) => (shot, size))
            .Select(each => (each.shot, each.size, name: $"{each.shot.Name}-{each.size.Width}x{each.size.Height}"))
            .Where(each => each.name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (wanted.Count == 0)
            throw new UsageException($"no shot's name contains '{only}'");

        var faulty = 0;
        foreach (var (shot, size, name) in wanted)
        {
            var file = Path.Combine(folder, name + ".png");
            var faults = Take(shot, size.Width, size.Height, file);
            JsonLines.Print(new { file, faults });
            faulty += faults.Count;
        }

        return faulty == 0 ? 0 : 1;
    }

    private static IEnumerable<Shot> AllShots() => typeof(Shot).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotList)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .SelectMany(type => ((IShotList)Activator.CreateInstance(type)!).Shots);

    private static List<string> Take(Shot shot, int width, int height, string file)
    {
        try
        {
            using var game = new GameDriver(shot.Setup with { Width = width, Height = height });
            game.Step($"stage {shot.Name}", () => shot.Stage(game));
            game.Advance(shot.SettleSeconds);
            game.Screenshot(file);
            return UIQuery.Audit();
        }
        catch (StepException failure)
        {
            return [failure.Message];
        }
    }
}

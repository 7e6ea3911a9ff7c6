/*
 * Reads the options of the match command, then plays one scripted match per seed to its finish or
 * the tick limit and prints a line of results for each. Options are checked before the first match
 * starts, so a bad one throws a UsageException with nothing played. With --rollback, each tick is
 * also followed by a replay, and the first difference makes Run return 1 at once, without results
 * for that seed or those after it. Errors logged by a match are printed and counted, but Run still
 * returns 0.
 */
using System.Globalization;

namespace FloppyFray.Lab.Simulation;

/// <summary>Plays whole matches without a window and prints how each went.</summary>
internal static class MatchCommand
{
    private const int DefaultTicks = 5 * 60 * Frame.TicksPerSecond;

    public static int Run(CommandLine line)
    {
        var arena = line.Option("--arena") ?? throw new UsageException("--arena is missing");
        var seeds = ParseSeeds(line.Option("--seeds") ?? "1");
        var player = new ActorInfo
        {
            heroType = ParseMember(line, "--hero", HeroType.Default),
            weaponType = ParseMember(line, "--weapon", WeaponType.Sword_0),
            playerName = "Script",
        };
        var opponent = ParseMember(line, "--opponent", WeaponType.None);
        var ticks = line.Number("--ticks", DefaultTicks, min: 1);
        var rollsBack = line.Flag("--rollback");
        var png = line.Option("--png");
        line.RejectRest();
        if (GameContent.Shipped.Arenas.All(known => known.Name != arena))
            throw new UsageException($"unknown arena: {arena}");

        var content = opponent == WeaponType.None ? GameContent.Shipped : WithBotsAs(player.heroType, opponent);
        foreach (var seed in seeds)
        {
            using var match = new ScriptedMatch(content, arena, seed, player);
            // Built before the first step, because it copies the starting frame as the base of its
            // replays.
            var rollback = rollsBack ? new RollbackCheck(match.Frame) : null;
            // There is one output path, so only the last seed is drawn: with 1..20, that is seed
            // 20.
            var strip = png is not null && seed == seeds[^1] ? new FrameStrip() : null;
            while (!match.IsFinished && match.Frame.Number < ticks)
            {
                var input = match.Step();
                strip?.Add(match.Frame, ScriptedPlayer.Position(match.Frame));
                if (rollback?.Replay(input) is { } difference)
                {
                    Console.Error.WriteLine($"{arena}, seed {seed}: {difference}");
                    return 1;
                }
            }

            Print(arena, seed, match);
            strip?.Save(png!);
        }

        return 0;
    }

    /// <summary>The shipped content, but with every bot the same, so that only the weapons differ.</summary>
    private static GameContent WithBotsAs(HeroType hero, WeaponType weapon)
    {
        // Loaded afresh because the bot settings are overwritten below, and GameContent.Shipped is
        // read elsewhere too, as in Print.
        var content = new GameContent(GameContent.Loader().Load());
        var bots = content.Assets.All<BotConfig>().Single();
        bots.botHeroesChances = [new() { heroType = hero }];
        bots.botWeaponsChances = [new() { weaponType = weapon }];
        return content;
    }

    private static void Print(string arena, int seed, ScriptedMatch match)
    {
        // Repeated errors are written once here, while the count in the results includes the
        // repeats.
        foreach (var error in match.Errors.Distinct())
            Console.Error.WriteLine($"{arena}, seed {seed}: {error}");

        JsonLines.Print(new
        {
            arena,
            mode = GameContent.Shipped.ModeOf(arena).gameModeType.ToString(),
            seed,
            ticks = match.Frame.Number,
            finished = match.IsFinished,
            won = match.HasWon,
            kills = match.Kills,
            errors = match.Errors.Count(),
            escaped = match.Escaped,
            checksum = $"{match.Frame.Checksum():x16}",
        });
    }

    private static int[] ParseSeeds(string text)
    {
        var ends = text.Split("..");
        // A lone 7 splits into one part, which is both first and last, and so gives just seed 7;
        // 20..1 and 1..2..3 are refused.
        return ends.Length <= 2 && TryParse(ends[0], out var first) && TryParse(ends[^1], out var last) && first <= last
            ? [.. Enumerable.Range(first, last - first + 1)]
            : throw new UsageException("--seeds needs a seed or a rising range of them, such as 1..20");

        // NumberStyles.None takes digits alone, so a sign, a space or an empty end, as in ..5,
        // fails.
        static bool TryParse(string end, out int seed) =>
            int.TryParse(end, NumberStyles.None, CultureInfo.InvariantCulture, out seed);
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, even those that no member has; IsDefined turns these
    /// away.
    /// </summary>
    private static T ParseMember<T>(CommandLine line, string option, T fallback) where T : struct, Enum =>
        line.Option(option) is not { } name ? fallback
        : Enum.TryParse(name, ignoreCase: true, out T member) && Enum.IsDefined(member) ? member
        : throw new UsageException($"{option} needs one of {string.Join(", ", Enum.GetNames<T>())}");
}

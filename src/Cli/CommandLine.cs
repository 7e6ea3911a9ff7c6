using System.Globalization;

namespace FloppyFray.Cli;

/// <summary>A program's arguments. Each is taken out as it is read, so that what is left over is a mistake.</summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    public const int UsageExitStatus = 2;

    private readonly List<string> unread = [.. arguments];

    /// <summary>Runs a program, answering <c>--help</c> and any <see cref="UsageException"/> with its usage.</summary>
    public static int Run(string[] arguments, string usage, Func<CommandLine, int> program)
    {
        var line = new CommandLine(arguments);
        if (line.Flag("--help"))
        {
            Console.WriteLine(usage);
            return 0;
        }

        try
        {
            return program(line);
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine(mistake.Message);
            Console.Error.WriteLine(usage);
            return UsageExitStatus;
        }
    }

    public bool Flag(string name) => unread.RemoveAll(argument => argument == name) > 0;

    public string? Option(string name)
    {
        var index = unread.IndexOf(name);
        if (index < 0)
            return null;
        if (index + 1 == unread.Count || IsOption(unread[index + 1]))
            throw new UsageException($"{name} needs a value");

        var value = unread[index + 1];
        unread.RemoveRange(index, 2);
        return value;
    }

    public int Number(string name, int fallback, int min = 0, int max = int.MaxValue)
    {
        if (Option(name) is not { } text)
            return fallback;

        return int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new UsageException($"{name} needs a whole number from {min} to {max}");
    }

    /// <summary>The next argument, unless it is an option.</summary>
    public string? Word()
    {
        if (unread.Count == 0 || IsOption(unread[0]))
            return null;

        var word = unread[0];
        unread.RemoveAt(0);
        return word;
    }

    /// <summary>Call once everything is read, before the program starts its work.</summary>
    public void RejectRest()
    {
        if (unread.Count > 0)
            throw new UsageException($"unknown {(IsOption(unread[0]) ? "option" : "argument")}: {unread[0]}");
    }

    private static bool IsOption(string argument) => argument.StartsWith("--", StringComparison.Ordinal);
}

/// <summary>The program was called in a way that it does not understand.</summary>
public sealed class UsageException(string message) : Exception(message);

using System.Text.Json;

namespace FloppyFray.Cli;

/// <summary>Results for other programs to read: one JSON object a line on standard output.</summary>
public static class JsonLines
{
    public static void Print(object result) => Console.WriteLine(JsonSerializer.Serialize(result));
}

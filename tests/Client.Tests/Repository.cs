namespace FloppyFray.Client.Tests;

/// <summary>The working tree that these tests were built in.</summary>
internal static class Repository
{
    private static readonly string root = RootAbove(new DirectoryInfo(AppContext.BaseDirectory));

    public static string PathOf(string relativePath) => Path.Combine(root, relativePath);

    private static string RootAbove(DirectoryInfo folder) =>
        folder.EnumerateFiles("FloppyFray.slnx").Any() ? folder.FullName : RootAbove(folder.Parent!);
}

using System.Buffers.Binary;
using System.Diagnostics;

namespace FloppyFray.Engine.Tests;

/// <summary>An X server of a test's own, with programs that run on it and end with it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly List<Process> started = [];
    private readonly (int Width, int Height) size;
    private readonly string name;

    public VirtualDisplay(int width, int height)
    {
        size = (width, height);
        var server = Start("Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", Folder, "-noreset"]);
        name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory().FullName;

    public Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var info = new ProcessStartInfo(program, arguments);
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        info.Environment["DISPLAY"] = name;
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        foreach (var (variable, value) in environment)
            info.Environment[variable] = value;

        started.Add(Process.Start(info)!);
        return started[^1];
    }

    public void Xdotool(string commands) => Assert.True(Start("xdotool", commands.Split(' ')).WaitForExit(Patience));

    /// <summary>The server keeps its screen in a file: a header, a colour table, and BGRX pixels at the end.</summary>
    public Bitmap Screenshot()
    {
        var pixels = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"))[^(size.Width * size.Height * 4)..];
        for (var at = 0; at < pixels.Length; at += 4)
        {
            var rgb = BinaryPrimitives.ReadUInt32LittleEndian(pixels.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(pixels.AsSpan(at), rgb << 8 | 0xFF);
        }

        return new Bitmap(size.Width, size.Height, pixels);
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>A test that needs an X server, and so runs on Linux only.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>The same for a test without cases.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = new WindowTheoryAttribute().Skip;
}

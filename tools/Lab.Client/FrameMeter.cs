using System.Diagnostics;

namespace FloppyFray.Lab.Client;

/// <summary>The cost of every frame between a start and a stop. None is left out as a warm-up.</summary>
internal sealed class FrameMeter
{
    private readonly Stopwatch clock = new();
    private readonly List<TimeSpan> work = [];
    private long allocatedAtStart;

    public TimeSpan Elapsed => clock.Elapsed;

    public double FramesPerSecond => work.Count / Elapsed.TotalSeconds;

    /// <summary>On all threads, the mixer's and the hosted services' included.</summary>
    public long BytesPerFrame { get; private set; }

    /// <summary>The most that the process has held since it started.</summary>
    public long PeakResidentBytes { get; private set; }

    public void Start()
    {
        allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
        clock.Start();
    }

    public void Note(FrameTiming frame)
    {
        if (clock.IsRunning)
            work.Add(frame.Update + frame.Record);
    }

    public void Stop()
    {
        clock.Stop();
        BytesPerFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocatedAtStart) / Math.Max(work.Count, 1);
        using var process = Process.GetCurrentProcess();
        PeakResidentBytes = process.PeakWorkingSet64;
    }

    /// <summary>What a frame took apart from rasterising.</summary>
    public TimeSpan Work(int percentile) => work.Order().ElementAtOrDefault(work.Count * percentile / 100);
}

using System.Diagnostics;

namespace FloppyFray.Lab.Simulation;

/// <summary>The times that repeated runs of something took, in microseconds.</summary>
internal sealed class Timing
{
    /// <summary>Long enough for the runtime to have compiled the hot code for good.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    private readonly List<double> samples = [];

    /// <summary>What the runs allocated, in bytes.</summary>
    public long Allocated { get; private set; }

    public double Median => Percentile(50);

    public int Count => samples.Count;

    /// <summary>Repeats a trial until the code is warm, and gives the result of one more.</summary>
    public static T WarmedUp<T>(Func<T> trial)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUpTime;)
            trial();
        return trial();
    }

    public void Measure(Action run)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        run();
        var elapsed = Stopwatch.GetElapsedTime(start);
        Allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        samples.Add(elapsed.TotalMicroseconds);
    }

    public double Percentile(int percent) => Math.Round(samples.Order().ElementAt(Count * percent / 100), 1);
}

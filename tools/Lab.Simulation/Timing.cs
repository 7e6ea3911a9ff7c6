using System.Diagnostics;

namespace FloppyFray.Lab.Simulation;

/// <summary>The times that repeated runs of something took, in microseconds.</summary>
internal sealed class Timing
{
    /// <summary>Long enough for the runtime to have compiled the hot code for good.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    private readonly List<double> samples = [];
    private long allocated;

    /// <summary>What a run allocated on average.</summary>
    public double BytesPerRun => Math.Round((double)allocated / samples.Count, 1);

    public double Median => Percentile(50);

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
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        samples.Add(elapsed.TotalMicroseconds);
    }

    public double Percentile(int percent) => Math.Round(samples.Order().ElementAt(samples.Count * percent / 100), 1);
}

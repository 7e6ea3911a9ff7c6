namespace FloppyFray.Server.Host;

/// <summary>Calls a service's tick, which does its own waiting, over and over on a thread of its own.</summary>
internal sealed class ServiceThread : IDisposable
{
    /// <summary>A fault that recurs on every tick would otherwise write its trace many times a second.</summary>
    internal const int MaxTracesPerMinute = 10;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Thread thread;
    private readonly TimeProvider clock;
    private volatile bool isStopping;
    private DateTimeOffset windowStart;
    private int failuresInWindow;

    public ServiceThread(string name, Action tick, TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        thread = new Thread(() => Run(tick)) { Name = name, IsBackground = true };
        thread.Start();
    }

    public void Dispose()
    {
        isStopping = true;
        thread.Join();
    }

    private void Run(Action tick)
    {
        while (!isStopping)
        {
            try
            {
                tick();
            }
            catch (Exception failure)
            {
                // A full disk, say, must not take down the other players, nor the game that hosts us.
                Report(failure);
            }
        }
    }

    private void Report(Exception failure)
    {
        var now = clock.GetUtcNow();
        if (now - windowStart >= Window)
            (windowStart, failuresInWindow) = (now, 0);

        failuresInWindow++;
        if (failuresInWindow <= MaxTracesPerMinute)
            Log.Error($"{thread.Name}: {failure}");
        else if (failuresInWindow == MaxTracesPerMinute + 1)
            Log.Error($"{thread.Name} keeps failing; no more of its failures are logged for a minute.");
    }
}

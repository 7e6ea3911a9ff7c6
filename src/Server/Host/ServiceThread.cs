namespace FloppyFray.Server.Host;

/// <summary>Calls a service's tick, which does its own waiting, over and over on a thread of its own.</summary>
internal sealed class ServiceThread : IDisposable
{
    private readonly Thread thread;
    private volatile bool isStopping;

    public ServiceThread(string name, Action tick)
    {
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
                Log.Error($"{thread.Name}: {failure}");
            }
        }
    }
}

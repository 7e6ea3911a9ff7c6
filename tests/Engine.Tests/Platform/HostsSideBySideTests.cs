/*
 * Checks that engine state reached through static members, such as Time, Scenes and EngineLog,
 * belongs to the host of the calling context. Two hosts run side by side on two threads, a thread
 * started under a host finds that host, and a second host in the same context is refused.
 */
namespace FloppyFray.Engine.Tests;

public sealed class HostsSideBySideTests
{
    [Fact]
    public void Hosts_on_two_threads_keep_their_clocks_scenes_and_logs_apart()
    {
        const int Frames = 200;
        using var ready = new Barrier(2);

        (int Frames, string Scenes, string[] Errors) Run(string name, int frames)
        {
            using var host = new HeadlessHost();
            Scenes.Create(name);
            // Both hosts exist before either steps, and the second wait keeps both alive until
            // both loops are done. Otherwise one could run alone and the test would prove nothing.
            ready.SignalAndWait();
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                EngineLog.Error($"{name} {i}");
            }

            ready.SignalAndWait();
            return (Time.FrameCount, string.Join(' ', Scenes.Loaded), [.. host.Errors]);
        }

        (int Frames, string Scenes, string[] Errors) other = (0, "", []);
        // The frame counts differ, 200 and 100, so a shared clock would show in the results.
        var thread = new Thread(() => other = Run("other", Frames / 2));
        thread.Start();
        var mine = Run("mine", Frames);
        // The join must come before `other` is read, since the thread assigns it at its end.
        thread.Join();

        Assert.Equal((Frames, "mine"), (mine.Frames, mine.Scenes));
        Assert.Equal((Frames / 2, "other"), (other.Frames, other.Scenes));
        Assert.All(mine.Errors, line => Assert.StartsWith("mine", line));
        Assert.Equal(Frames / 2, other.Errors.Length);
    }

    [Fact]
    public void What_a_host_starts_on_other_threads_finds_that_host_and_what_it_leaves_behind_does_not()
    {
        // Disposed by hand halfway, because the checks below look at what remains afterwards. The
        // errors are copied before that.
        var host = new HeadlessHost();
        Scenes.Create("before");
        var fromWorker = "";
        var thread = new Thread(() =>
        {
            fromWorker = Scenes.Active.Name;
            EngineLog.Error("from a thread");
        });
        thread.Start();
        thread.Join();
        string[] errors = [.. host.Errors];
        host.Dispose();

        Assert.Equal("before", fromWorker);
        Assert.Equal(["from a thread"], errors);
        Assert.False(EngineHost.IsRunning);
        Assert.Empty(Scenes.Loaded);
        using var next = new HeadlessHost();
        Assert.Equal(0, Time.FrameCount);
    }

    [Fact]
    public void A_second_host_in_one_context_is_refused_while_the_first_runs()
    {
        using var host = new HeadlessHost();

        Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
        Assert.Same(host, EngineHost.Current);
    }
}

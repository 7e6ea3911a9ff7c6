/*
 * Checks when routines run and what ends them by recording Time.FrameCount each time the routine
 * Waits gets control. The probe that owns the routines is spawned before any frame, so a routine
 * started directly in a test notes frame 0 first.
 */
using System.Collections;

namespace FloppyFray.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameSeconds = 0.25f };
    private readonly Probe owner = new([]);
    private readonly List<int> frames = [];

    public RoutineTests() => owner.Node.Spawn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_routine_runs_at_once_and_resumes_after_each_kind_of_wait()
    {
        // At half speed a frame of 0.25 s is 0.125 s of game time: Seconds(0.5) takes 4 frames (1
        // to 5), RealSeconds(0.5) only 2 (5 to 7), and a zero delay still takes one.
        Time.Scale = 0.5f;
        var routine = owner.StartRoutine(Waits(
            () => null,
            () => Delay.Seconds(0.5f),
            () => Delay.RealSeconds(0.5f),
            () => Delay.Seconds(0),
            () => Delay.Until(() => Time.FrameCount == 12),
            () => Scenes.Unload("nothing"),
            () => new object?[] { null, null }.GetEnumerator()));
        host.Step(20);

        Assert.Equal([0, 1, 5, 7, 8, 12, 13, 15], frames);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_started_in_an_update_waits_for_the_next_frame()
    {
        owner.When("start", () => owner.StartRoutine(Waits(() => null)));
        host.Step(3);

        Assert.Equal([1, 2], frames);
    }

    [Theory]
    [InlineData("disabled", true)]
    [InlineData("deactivated for a moment", false)]
    [InlineData("destroyed", false)]
    public void A_routine_ends_with_its_node_but_not_with_its_component(string fate, bool resumes)
    {
        owner.StartRoutine(Waits(() => null));
        if (fate == "destroyed")
            owner.Node.DestroyNow();
        owner.Enabled = fate != "disabled";
        // Switching the node on again doesn't revive the routine, which ended when the node was
        // deactivated.
        owner.Node.Active = fate != "deactivated for a moment";
        owner.Node.Active = true;
        host.Step();

        Assert.Equal(resumes, frames.Contains(1));
    }

    /// <summary>
    /// The waits come as functions, so each delay is created only when the routine reaches it.
    /// </summary>
    private IEnumerator Waits(params Func<object?>[] waits)
    {
        frames.Add(Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait();
            frames.Add(Time.FrameCount);
        }
    }
}

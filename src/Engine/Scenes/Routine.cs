/*
 * Start runs a routine's first steps at once and lists it if it has not ended. ResumeAll then
 * resumes each listed routine at most once a frame and drops the finished ones. Reaching the end,
 * being stopped or throwing completes the routine as an operation, so another routine can wait for
 * it.
 */
using System.Collections;

namespace FloppyFray.Engine;

/// <summary>
/// An iterator resumed once a frame for as long as its host's node stays active. It yields null for the next frame,
/// a <see cref="Delay"/>, an <see cref="Operation"/>, or another iterator to run to its end.
/// </summary>
public sealed class Routine : Operation
{
    private static readonly HostLocal<List<Routine>> runningState = new(static () => []);

    private static List<Routine> Running => runningState.Value;

    private readonly Stack<IEnumerator> calls = new(capacity: 2);
    private readonly Component host;
    private readonly int epoch;
    private object? awaited;
    private int lastFrame;

    private Routine(Component host, IEnumerator steps)
    {
        this.host = host;
        epoch = host.RoutineEpoch;
        calls.Push(steps);
    }

    /// <summary>
    /// StopRoutines only raises the host's number: a routine started under 4 finds 5 at its next
    /// check and ends there.
    /// </summary>
    private bool IsStopped => IsDone || host.RoutineEpoch != epoch;

    private bool IsWaiting => awaited is Delay { IsOver: false } or Operation { IsDone: false };

    public void Stop() => Complete();

    internal static Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        // On an inactive node no step runs, and the caller gets a routine that is already done.
        if (host.Node.IsActiveInTree)
            routine.Resume();
        else
            routine.Stop();

        if (!routine.IsDone)
            Running.Add(routine);
        return routine;
    }

    internal static void ResumeAll()
    {
        var running = Running;
        var frame = Time.FrameCount;
        for (var i = 0; i < running.Count; i++)
        {
            // A routine started earlier in this frame has already run up to its first wait, so its
            // next turn is a frame later.
            if (running[i].lastFrame != frame)
                running[i].Resume();
        }

        running.RemoveAll(static routine => routine.IsDone);
    }

    private void Resume()
    {
        lastFrame = Time.FrameCount;
        try
        {
            if (IsStopped || (!IsWaiting && !RunToNextWait()))
                Complete();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            Complete();
        }
    }

    private bool RunToNextWait()
    {
        // A step may stop its own routine or its host's, so this is checked again before each
        // further step.
        while (!IsStopped && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                // The inner iterator starts in this same frame, and once it ends the outer one
                // goes on without losing a frame.
                calls.Push(inner);
            }
            else
            {
                awaited = steps.Current;
                return true;
            }
        }

        return false;
    }
}

/*
 * Wraps waits, frame counts, progress steps and web requests as iterators, which do nothing until
 * a host steps them. Init must run before ExecuteOnInstance, which starts its routine on the
 * registered instance. Separately, actions from other threads gather in a locked queue, and
 * OnUpdate moves them to a second list and runs them there.
 */
using System.Collections;

namespace FloppyFray.Vemo;

/// <summary>
/// Builds timed actions, hosts those that outlive scenes, and runs what workers hand to the main thread.
/// </summary>
public sealed class CoroutineUtils : Component
{
    private static readonly HostLocal<CoroutineUtils?> instance = new();
    private static readonly HostLocal<List<Action?>> mainThreadQueue = new(static () => []);
    private static readonly HostLocal<List<Action?>> tempQueue = new(static () => []);
    /// <summary>
    /// Guards the main-thread queue. The temporary one needs no lock, as OnUpdate alone touches it.
    /// </summary>
    private static readonly Lock queueLock = new();

    public static CoroutineUtils inst
    {
        // Null until Init has run, despite the non-null type.
        get => instance.Value!;
        private set => instance.Value = value;
    }

    private static List<Action?> MainThreadQueue => mainThreadQueue.Value;

    private static List<Action?> TempQueue => tempQueue.Value;

    public void Init() => inst = this;

    public static IEnumerator Wait(float time, Action? action) => After(Delay.Seconds(time), action);

    public static IEnumerator Wait_Realtime(float time, Action? action) => After(Delay.RealSeconds(time), action);

    public static IEnumerator WhenIsDone(Operation operation, Action? action) => After(operation, action);

    public static IEnumerator WaitFrames(int frames, Action? action)
    {
        // With 2 frames it yields twice and acts on the third step; with 0 it acts on the first.
        for (var i = 0; i < frames; i++)
            yield return null;
        action?.Invoke();
    }

    /// <summary>Steps from 0, at once, to exactly 1, over real time or smoothed game time.</summary>
    public static IEnumerator Lerp01(float duration, bool realtime, Action<float>? step, Action? finish = null) =>
        VemoCoroutines.Lerp01(duration, realtime ? DeltaTime.Unscaled : DeltaTime.NormalSmooth, step, finish);

    public static IEnumerator GetWebRequest(string url, Action<WebRequestResult>? finish, int timeoutSeconds)
    {
        // The request is created when the routine is first stepped, not when this method is
        // called. A failed one also reaches the callback, with isError set.
        var request = WebRequest.Get(url, timeoutSeconds);
        yield return request;
        finish?.Invoke(new WebRequestResult(!request.IsSuccess, request));
    }

    public static Routine ExecuteOnInstance(IEnumerator routine) => inst.StartRoutine(routine);

    /// <summary>Queues an action for the next frame. This alone may be called from any thread.</summary>
    public static void ExecuteOnMainThread(Action? action)
    {
        lock (queueLock)
            MainThreadQueue.Add(action);
    }

    protected override void OnUpdate()
    {
        // The lock covers just the move, so workers are not held up while actions run. An action
        // that queues another adds it to the main queue, not to the list being looped over, and it
        // runs in the next update.
        lock (queueLock)
        {
            TempQueue.AddRange(MainThreadQueue);
            MainThreadQueue.Clear();
        }

        foreach (var action in TempQueue)
            EngineLog.Guard(action);
        TempQueue.Clear();
    }

    protected override void OnDestroy()
    {
        // Drops what is still waiting, since the queue is held statically and not by this
        // component.
        lock (queueLock)
            MainThreadQueue.Clear();
    }

    /// <summary>
    /// The yielded object decides how long the host waits, so one method serves seconds, real time
    /// and operations.
    /// </summary>
    private static IEnumerator After(object wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}

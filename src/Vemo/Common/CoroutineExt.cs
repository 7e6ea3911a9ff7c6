namespace FloppyFray.Vemo;

/// <summary>
/// Timed actions on a host of the caller's choosing. They never run if it is deactivated or destroyed first.
/// </summary>
public static class CoroutineExt
{
    public static void Wait(this Component host, Action? action, float time) =>
        host.StartRoutine(CoroutineUtils.Wait(time, action));

    public static void Wait_Realtime(this Component host, Action? action, float time) =>
        host.StartRoutine(CoroutineUtils.Wait_Realtime(time, action));

    public static void WaitFrames(this Component host, Action? action, int frames) =>
        host.StartRoutine(CoroutineUtils.WaitFrames(frames, action));
}

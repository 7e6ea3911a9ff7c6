using System.Collections;

namespace FloppyFray.Vemo;

/// <summary>The clock that drives a progress value.</summary>
public enum DeltaTime
{
    Normal,
    NormalSmooth,
    Unscaled,
}

/// <summary>Timed actions for kit objects, with a host that needs no set-up.</summary>
public sealed class VemoCoroutines : Singleton<VemoCoroutines>
{
    public static IEnumerator Wait(float time, Action? action) => CoroutineUtils.Wait(time, action);

    public static IEnumerator Wait_Realtime(float time, Action? action) => CoroutineUtils.Wait_Realtime(time, action);

    public static IEnumerator WaitFrames(int frames, Action? action) => CoroutineUtils.WaitFrames(frames, action);

    /// <summary>Steps with 0 at once, then once a frame, and last with exactly 1.</summary>
    public static IEnumerator Lerp01(float duration, DeltaTime deltaTime, Action<float>? step, Action? finish = null)
    {
        for (var t = 0f; t < 1; t += Elapsed(deltaTime) / duration)
        {
            step?.Invoke(t);
            yield return null;
        }

        step?.Invoke(1);
        finish?.Invoke();
    }

    public static Routine ExecuteOnInstance(IEnumerator routine) => inst.StartRoutine(routine);

    [Registers]
    private static void Register() => RegisterTemplate();

    private static float Elapsed(DeltaTime deltaTime) => deltaTime switch
    {
        DeltaTime.Normal => Time.Delta,
        DeltaTime.NormalSmooth => Time.SmoothDelta,
        _ => Time.UnscaledDelta,
    };
}

namespace FloppyFray.Server.Host;

/// <summary>Turns a change that the store could not take into one line of the log and an answer for the asker.</summary>
internal static class StoreGuard
{
    public static void Tell(string what, StoreException failure) =>
        Log.Error($"The store could not take {what}: {failure.Message}");

    /// <summary>False if the store could not take the work's change.</summary>
    public static bool Stored(Action work, string what) => Unless(
        () =>
        {
            work();
            return true;
        },
        false,
        what);

    /// <summary>The work's answer, or the refusal if the store could not take its change.</summary>
    public static T Unless<T>(Func<T> work, T refusal, string what)
    {
        try
        {
            return work();
        }
        catch (StoreException failure)
        {
            Tell(what, failure);
            return refusal;
        }
    }
}

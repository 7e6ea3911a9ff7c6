namespace FloppyFray.Server.Shared;

/// <summary>Arithmetic that both ends of a connection must agree on bit for bit.</summary>
public static class Common
{
    private const int Seed = 5381;
    private const int OddMultiplier = 0x5D588B65;

    /// <summary>A hash of the text up to its first zero that is the same in every process.</summary>
    public static int GetStableHashCode(string text)
    {
        int even = Seed, odd = Seed;
        for (var i = 0; i < text.Length && text[i] != 0; i++)
        {
            ref var hash = ref i % 2 == 0 ? ref even : ref odd;
            hash = unchecked(hash * 33) ^ text[i];
        }

        return unchecked(even + odd * OddMultiplier);
    }
}

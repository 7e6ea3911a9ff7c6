namespace FloppyFray.Engine;

/// <summary>
/// A small soft room: a few damped echoes, of lengths that share no factor so that they blur together.
/// </summary>
internal static class Reverb
{
    /// <summary>By then the echoes have fallen by more than 60 dB.</summary>
    public const float TailSeconds = 1.2f;

    private const float Feedback = 0.74f;
    private const float Damping = 0.4f;

    private static readonly int[] EchoFrames = [1187, 1361, 1559, 1747, 1951, 2137];

    public static void Apply(Vector2[] frames, float share)
    {
        var dry = (Vector2[])frames.Clone();
        foreach (var length in EchoFrames)
        {
            var line = new Vector2[length];
            var dulled = Vector2.Zero;
            for (var i = 0; i < frames.Length; i++)
            {
                ref var echo = ref line[i % length];
                frames[i] += echo * (share / EchoFrames.Length);
                dulled = Vector2.Lerp(echo, dulled, Damping);

                // Each bounce changes sides, which widens a stereo mix.
                echo = dry[i] + Feedback * new Vector2(dulled.Y, dulled.X);
            }
        }
    }
}

namespace FloppyFray.Engine;

/// <summary>A named sound whose length is known at once and whose samples are made only when they are wanted.</summary>
public sealed class AudioClip(string name, int frameCount, int channels, Func<float[]> render)
{
    private readonly Lazy<float[]> samples = new(render);
    private int isRequested;

    public string Name => name;

    public int FrameCount => frameCount;

    /// <summary>1 or 2; the samples of two channels are interleaved.</summary>
    public int Channels => channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)frameCount / AudioMixer.SampleRate;

    /// <summary>The samples, made on the calling thread if they are not there yet.</summary>
    public float[] Load() => samples.Value;

    /// <summary>
    /// The samples if they are there; otherwise a worker starts on them, so that the mixer never waits.
    /// </summary>
    internal float[]? LoadWithoutWaiting()
    {
        if (samples.IsValueCreated)
            return samples.Value;

        if (Interlocked.Exchange(ref isRequested, 1) == 0)
            Task.Run(Load);
        return null;
    }
}

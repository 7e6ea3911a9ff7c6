using System.Runtime.InteropServices;

namespace FloppyFray.Engine;

/// <summary>Sums the playing voices into one stereo stream that never clips. Any thread may call it.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;
    public const int MaxVoices = 48;

    private const float Ceiling = 0.95f;
    private const float LimiterRecoverySeconds = 0.15f;

    private static readonly HostLocal<AudioMixer> main = new(static () => new AudioMixer());

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();
    private float limiterGain = 1;

    /// <summary>The mixer that the running host's audio sources play on and that the host listens to.</summary>
    public static AudioMixer Main => main.Value;

    /// <summary>Starts a voice. When all are taken, the quietest one-shot gives way.</summary>
    public void Play(Voice voice)
    {
        lock (gate)
        {
            if (voices.Count >= MaxVoices)
            {
                var victim = voices.MinBy(other => other.loop && other.IsPlaying ? float.MaxValue : other.volume)!;
                victim.Drop();
                voices.Remove(victim);
            }

            voices.Add(voice);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right interleaved.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(output);
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(frames);
            voices.RemoveAll(voice => voice.IsFinished);
            Limit(frames);
        }
    }

    /// <summary>Lets time pass unheard, for a host without an audio device.</summary>
    public void Skip(float seconds)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Skip(seconds * SampleRate);
            voices.RemoveAll(voice => voice.IsFinished);
        }
    }

    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            limiterGain += (1 - limiterGain) / (LimiterRecoverySeconds * SampleRate);
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            frame *= limiterGain;
        }
    }
}

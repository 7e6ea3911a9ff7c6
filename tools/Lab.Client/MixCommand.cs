using System.Reflection;
using FloppyFray.Cli;

namespace FloppyFray.Lab.Client;

/// <summary>
/// Listens to bots brawling and reports how the mix sits: how often the limiter turns it down, its peaks and its
/// loudness. What reaches the speakers is the mixer's own output, taken a millisecond at a time.
/// </summary>
public static class MixCommand
{
    private const string EightFighterArena = "Workshop";
    private const int ChunkFrames = AudioMixer.SampleRate / 1000;

    /// <summary>Below this gain the limiter counts as acting.</summary>
    private const float ActingGain = 0.999f;

    private static readonly FieldInfo limiterGain =
        typeof(AudioMixer).GetField("limiterGain", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static int Run(CommandLine line)
    {
        var arena = line.Option("--arena") ?? EightFighterArena;
        int seconds = line.Number("--seconds", 60, min: 1);
        int seed = line.Number("--seed", 1);
        line.RejectRest();

        using var game = new GameDriver(Offline);
        game.StartMatch(arena, seed, spectate: true);
        var tap = new Tap();
        Game.inst.Node.Attach(tap);
        game.Advance(seconds);

        var mixed = tap.samples.ToArray();
        JsonLines.Print(new
        {
            arena,
            seed,
            seconds,
            limiterActingShare = Math.Round((double)tap.actingChunks / tap.chunks, 3),
            peakBeforeLimiter = MathF.Round(tap.peakBeforeLimiter, 3),
            peak = MathF.Round(Loudness.Peak(mixed), 3),
            loudestDb = MathF.Round(Loudness.Decibels(mixed, AudioMixer.Channels), 1),
            meanDb = MathF.Round(MeanDecibels(mixed), 1),
        });
        return 0;
    }

    private static GameSetup Offline => new() { IsOffline = true };

    private static float MeanDecibels(float[] samples) =>
        (float)(10 * Math.Log10(samples.Sum(sample => (double)sample * sample) / samples.Length));

    /// <summary>Plays the frame's worth of sound, as the audio device would.</summary>
    private sealed class Tap : Component
    {
        public readonly List<float> samples = [];
        public int chunks, actingChunks;
        public float peakBeforeLimiter;
        private readonly float[] chunk = new float[ChunkFrames * AudioMixer.Channels];
        private double owed;

        protected override void OnUpdate()
        {
            for (owed += Time.UnscaledDelta * AudioMixer.SampleRate; owed >= ChunkFrames; owed -= ChunkFrames)
            {
                AudioMixer.Main.Mix(chunk);
                var gain = (float)limiterGain.GetValue(AudioMixer.Main)!;
                samples.AddRange(chunk);
                chunks++;
                actingChunks += gain < ActingGain ? 1 : 0;
                peakBeforeLimiter = MathF.Max(peakBeforeLimiter, Loudness.Peak(chunk) / gain);
            }
        }
    }
}

namespace FloppyFray.Engine;

/// <summary>Plays clips from where its node is. It falls silent when it is disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    // Even a sound far to one side stays audible in the other ear.
    private const float WidestPan = 0.7f;

    private readonly List<Voice> voices = [];
    private Voice? clipVoice;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The playing speed: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>From 0 (heard alike everywhere) to 1 (fades and pans with its distance from the listener).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Up to this distance the sound has its full volume.</summary>
    public float MinDistance { get; set; } = 9;

    /// <summary>From this distance on the sound is silent.</summary>
    public float MaxDistance { get; set; } = 30;

    /// <summary>How steeply the volume starts to fall, taking the whole way between the two distances as 1.</summary>
    public float RolloffSlope { get; set; }

    public bool IsPlaying => clipVoice is { IsPlaying: true };

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what it played before.</summary>
    public void Play()
    {
        clipVoice?.Stop();
        clipVoice = Clip is null ? null : Start(new Voice(Clip) { loop = Loop });
    }

    /// <summary>Plays a clip once, on top of whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip) => Start(new Voice(clip));

    public void Stop()
    {
        foreach (var voice in voices)
            voice.Stop();
        voices.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnLateUpdate()
    {
        voices.RemoveAll(voice => !voice.IsPlaying);
        foreach (var voice in voices)
            Steer(voice);
    }

    protected override void OnDisable() => Stop();

    private Voice Start(Voice voice)
    {
        Steer(voice);
        voices.Add(voice);
        AudioMixer.Main.Play(voice);
        return voice;
    }

    private void Steer(Voice voice)
    {
        var offset = Node.Position - AudioListener.Position;
        voice.volume = Mute ? 0 : Volume * FloatMath.Lerp(1, Rolloff(offset.Length()), SpatialBlend);
        voice.pan = SpatialBlend * Math.Clamp(offset.X / MaxDistance, -WidestPan, WidestPan);
        voice.pitch = Pitch;
    }

    // The cubic that leaves 1 at the given slope and levels out at 0.
    private float Rolloff(float distance)
    {
        var t = FloatMath.Clamp01(FloatMath.InverseLerp(MinDistance, MaxDistance, distance));
        return FloatMath.Clamp01((1 - t) * (1 - t) * (1 + (2 + RolloffSlope) * t));
    }
}

namespace FloppyFray.Engine;

/// <summary>
/// Plays clips by name on the nodes below it, one a layer. Where layers move the same thing, the higher wins.
/// </summary>
public sealed class Animator(params IReadOnlyList<AnimationClip> clips) : Component
{
    private readonly List<Playback?> layers = [];

    /// <summary>Raised with the name of each event that a playing clip passes.</summary>
    public event Action<string>? EventRaised;

    public bool UsesUnscaledTime { get; init; }

    /// <summary>The name of a layer's clip, also when it has ended and holds its last pose.</summary>
    public string? CurrentClip(int layer = 0) => layers.ElementAtOrDefault(layer)?.Clip.Name;

    /// <summary>Starts a clip at a time, easing from the present pose over the fade; both are seconds.</summary>
    public void Play(string name, int layer = 0, float fade = 0, float time = 0)
    {
        if (clips.FirstOrDefault(candidate => candidate.Name == name) is not { } clip)
        {
            EngineLog.Error($"'{Node}' has no animation named '{name}'.");
            return;
        }

        while (layers.Count <= layer)
            layers.Add(null);
        var playback = layers[layer] = new Playback(clip, Node, fade, time);
        playback.Pose();
    }

    protected override void OnUpdate()
    {
        var delta = UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        for (var layer = 0; layer < layers.Count; layer++)
            layers[layer]?.Advance(delta, EventRaised);
    }

    private sealed class Playback(AnimationClip clip, Node root, float fade, float startTime)
    {
        private readonly (AnimationTrack Track, Node Node, float From)[] bindings =
        [
            .. from track in clip.Tracks
               let node = track.Path == "" ? root : root.Find(track.Path)
                   ?? throw new ArgumentException($"'{clip.Name}' animates '{track.Path}', which '{root}' lacks.")
               select (track, node, track.Read(node)),
        ];

        private float elapsed;

        public AnimationClip Clip => clip;

        private float Playhead => startTime + elapsed;

        public void Advance(float delta, Action<string>? raise)
        {
            var before = Playhead;
            elapsed += delta;
            Pose();
            foreach (var (time, name) in clip.Events)
            {
                var next = clip.Loops ? time + MathF.Ceiling((before - time) / clip.Duration) * clip.Duration : time;
                if (next >= before && next < Playhead)
                    raise?.Invoke(name);
            }
        }

        public void Pose()
        {
            var time = clip.Loops ? Playhead % clip.Duration : Math.Min(Playhead, clip.Duration);
            var weight = elapsed >= fade ? 1 : FloatMath.SmoothStep(0, 1, elapsed / fade);
            foreach (var (track, node, from) in bindings)
                track.Write(node, float.Lerp(from, track.Curve.Evaluate(time), weight));
        }
    }
}

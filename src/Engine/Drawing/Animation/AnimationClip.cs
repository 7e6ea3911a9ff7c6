using System.Collections;

namespace FloppyFray.Engine;

/// <summary>What a track of an animation moves. Places, turns and scales are local to the parent.</summary>
public enum Animated
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>The opacity of the node's sprite renderer.</summary>
    Alpha,
}

/// <summary>
/// A curve over seconds for one property of the node at a path below the animator; "" is its own node.
/// </summary>
public sealed record AnimationTrack(string Path, Animated Property, Curve Curve)
{
    internal float Read(Node node) => Property switch
    {
        Animated.X => node.LocalPosition.X,
        Animated.Y => node.LocalPosition.Y,
        Animated.Rotation => node.LocalRotation,
        Animated.Scale or Animated.ScaleX => node.LocalScale.X,
        Animated.ScaleY => node.LocalScale.Y,
        _ => node.Get<SpriteRenderer>()?.Color.A ?? 1,
    };

    internal void Write(Node node, float value)
    {
        switch (Property)
        {
            case Animated.X: node.LocalPosition = node.LocalPosition with { X = value }; break;
            case Animated.Y: node.LocalPosition = node.LocalPosition with { Y = value }; break;
            case Animated.Rotation: node.LocalRotation = value; break;
            case Animated.Scale: node.LocalScale = new Vector2(value); break;
            case Animated.ScaleX: node.LocalScale = node.LocalScale with { X = value }; break;
            case Animated.ScaleY: node.LocalScale = node.LocalScale with { Y = value }; break;
            case Animated.Alpha when node.Get<SpriteRenderer>() is { } sprite:
                sprite.Color = sprite.Color.WithAlpha(value);
                break;
        }
    }
}

/// <summary>
/// A named keyframe animation: tracks, and named events at given seconds. Many animators may share one.
/// </summary>
public sealed class AnimationClip(string name, float duration, bool loops = false) : IEnumerable<AnimationTrack>
{
    public string Name => name;

    public float Duration => duration;

    public bool Loops => loops;

    internal List<AnimationTrack> Tracks { get; } = [];

    internal List<(float Time, string Name)> Events { get; } = [];

    public void Add(string path, Animated property, Curve curve) =>
        Tracks.Add(new AnimationTrack(path, property, curve));

    public void Add(float time, string eventName) => Events.Add((time, eventName));

    public IEnumerator<AnimationTrack> GetEnumerator() => Tracks.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

namespace FloppyFray.Engine;

/// <summary>The ear that positional sounds are heard from. The one enabled last is the one that counts.</summary>
public sealed class AudioListener : Component
{
    private static AudioListener? current;

    /// <summary>The world's origin while there is no listener.</summary>
    internal static Vector2 Position => current?.Node.Position ?? Vector2.Zero;

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        if (current == this)
            current = null;
    }
}

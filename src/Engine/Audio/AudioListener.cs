namespace FloppyFray.Engine;

/// <summary>The ear that positional sounds are heard from. The one enabled last is the one that counts.</summary>
public sealed class AudioListener : Component
{
    private static readonly HostLocal<AudioListener?> current = new();

    /// <summary>The world's origin while there is no listener.</summary>
    internal static Vector2 Position => current.Value?.Node.Position ?? Vector2.Zero;

    protected override void OnEnable() => current.Value = this;

    protected override void OnDisable()
    {
        if (current.Value == this)
            current.Value = null;
    }
}

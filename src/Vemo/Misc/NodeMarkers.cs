namespace FloppyFray.Vemo;

/// <summary>Deactivates its node as soon as the node is created.</summary>
public sealed class DisableOnAwake : Component
{
    protected override void OnCreate() => Node.Active = false;
}

/// <summary>Keeps its node alive when scenes are unloaded.</summary>
public sealed class PersistentNode : Component
{
    protected override void OnCreate() => Node.KeepAcrossScenes();
}

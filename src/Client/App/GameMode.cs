namespace FloppyFray.Client;

/// <summary>What the client as a whole is doing.</summary>
public enum AppModeType
{
    None,
    Menu,
    Play,
    Editor,
}

/// <summary>Lives in a scene and runs the client while that scene is the one that was activated last.</summary>
public abstract class GameMode : Component
{
    public abstract AppModeType type { get; }

    public bool isEditor => type == AppModeType.Editor;

    public bool isPlay => type == AppModeType.Play;

    public virtual void Init() { }

    public virtual void Tick() { }

    public virtual void LateTick() { }

    public virtual void FixedTick() { }

    /// <summary>Called before another scene is loaded, and at quit.</summary>
    public virtual void OnExit() { }
}

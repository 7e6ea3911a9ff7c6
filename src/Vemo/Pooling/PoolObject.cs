namespace FloppyFray.Vemo;

/// <summary>
/// Something that is taken from the <see cref="Pool"/> and given back, rather than made and destroyed.
/// </summary>
public class PoolObject : Component
{
    public string poolObjectSubtype = "";

    /// <summary>Whether the pool takes it back by itself before another scene is loaded.</summary>
    public bool pushBeforeSceneChange;

    internal (Vector2 Position, float Rotation, Vector2 Scale)? templatePlacement;
    internal bool isFree;

    public virtual string GetPoolObjectSubtype() => poolObjectSubtype;

    public virtual Type GetPoolObjectType() => GetType();

    public virtual void OnPop() => Node.Active = true;

    public virtual void OnPush()
    {
        Node.Active = false;
        Node.SetParent(null);
    }

    public void Push() => Pool.inst.Push(this);
}

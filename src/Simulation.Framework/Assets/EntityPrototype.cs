namespace FloppyFray.Simulation.Framework;

/// <summary>The components that an entity starts with, and how the client shows it.</summary>
public sealed class EntityPrototype : Asset
{
    /// <summary>The position of the transform that every such entity has.</summary>
    public FixedVector2 at;

    /// <summary>The transform's rotation, in degrees.</summary>
    public FixedPoint angle;

    /// <summary>The name of the client's view template.</summary>
    public string? view;

    /// <summary>Whatever else the view wants to know; the simulation never reads it.</summary>
    public ContentNode? look;

    public List<ComponentPrototype> Components { get; } = [];

    public override void OnLoaded(AssetDatabase assets) => Components.ForEach(component => component.OnLoaded(assets));

    // Dividing last keeps a right angle right; the constant for one degree is a little short.
    internal static FixedPoint ToRadians(FixedPoint degrees) => degrees * FixedMath.Pi / 180;

    internal void AddTo(Frame f, EntityHandle entity, ReadOnlySpan<EntityHandle> entities)
    {
        f.Set(entity, new Transform2D(at, ToRadians(angle)));
        var context = new PrototypeContext(Name, entities);
        foreach (var component in Components)
            component.AddToEntity(f, entity, context);

        if (view is not null || look is not null)
            f.Set(entity, new Appearance { prototype = this });
    }
}

/// <summary>Marks an entity that is to be seen, and names the prototype whose view and look it has.</summary>
public struct Appearance : IComponent
{
    public AssetRef<EntityPrototype> prototype;

    public void Serialize(FrameSerializer s) => s.Plain(ref prototype);
}

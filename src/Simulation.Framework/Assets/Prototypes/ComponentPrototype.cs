namespace FloppyFray.Simulation.Framework;

/// <summary>The authored form of a component.</summary>
public abstract class ComponentPrototype
{
    /// <summary>Sets the component on an entity; true if the entity did not have one before.</summary>
    public abstract bool AddToEntity(Frame f, EntityHandle entity, in PrototypeContext context);

    /// <inheritdoc cref="Asset.OnLoaded"/>
    public virtual void OnLoaded(AssetDatabase assets)
    {
    }
}

/// <summary>The authored form of a <typeparamref name="T"/>, which content names by the component's name.</summary>
public abstract class ComponentPrototype<T> : ComponentPrototype where T : unmanaged, IComponent
{
    /// <summary>Fills a value that the caller has zeroed.</summary>
    public abstract void Materialize(Frame f, ref T result, in PrototypeContext context);

    public override bool AddToEntity(Frame f, EntityHandle entity, in PrototypeContext context)
    {
        if (!f.Exists(entity))
            return false;

        var component = default(T);
        Materialize(f, ref component, context);
        return f.Set(entity, component) == SetResult.Added;
    }
}

/// <summary>The authored form of a tagged union: a field for each member, of which content sets at most one.</summary>
public abstract class UnionPrototype;

/// <summary>The authored form of one entry of a dictionary.</summary>
public readonly record struct DictionaryEntryPrototype<TKey, TValue>(TKey Key, TValue Value);

/// <summary>
/// The authored form of an entity handle: a position in the map's list of entities, from 1; 0 is none.
/// </summary>
public readonly record struct MapEntityNumber(int Value);

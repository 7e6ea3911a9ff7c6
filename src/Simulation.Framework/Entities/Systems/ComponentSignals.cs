namespace FloppyFray.Simulation.Framework;

/// <summary>Tells a system that an entity has gained a component.</summary>
public interface ISignalOnComponentAdded<T> where T : unmanaged, IComponent
{
    void OnAdded(Frame f, EntityHandle entity, ref T component);
}

/// <summary>Tells a system that a component is about to go, alone or with its entity.</summary>
public interface ISignalOnComponentRemoved<T> where T : unmanaged, IComponent
{
    void OnRemoved(Frame f, EntityHandle entity, ref T component);
}

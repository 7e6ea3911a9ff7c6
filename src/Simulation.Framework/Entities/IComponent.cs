namespace FloppyFray.Simulation.Framework;

/// <summary>A plain record that can live in a frame.</summary>
public interface IFrameData
{
    /// <summary>Shows each field to the serializer, which writes it, reads it or frees its collection.</summary>
    void Serialize(FrameSerializer s);
}

/// <summary>A record that an entity can carry, at most one of each kind.</summary>
public interface IComponent : IFrameData;

/// <summary>A component that at most one entity of a frame carries.</summary>
public interface ISingleton : IComponent;

/// <summary>What setting a component did.</summary>
public enum SetResult
{
    Added,
    Overwritten,
    NoEntity,
}

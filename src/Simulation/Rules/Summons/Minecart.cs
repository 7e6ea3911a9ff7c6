/*
 * Shifts a cart and its wheels by the same distance, so that the hinges between them are not
 * stretched.
 */
namespace FloppyFray.Simulation;

public partial struct Minecart
{
    /// <summary>Moves a cart and its wheels, which keep their speed.</summary>
    public static void Teleport(Frame f, EntityHandle entity, FixedVector2 newPosition)
    {
        ref var position = ref f.Get<Transform2D>(entity).position;
        // Must be taken before the position is overwritten, as it is a reference into the
        // transform.
        var delta = newPosition - position;
        position = newPosition;
        foreach (var wheel in f.Get<Minecart>(entity).wheels)
        {
            if (f.Has<Transform2D>(wheel))
                f.Get<Transform2D>(wheel).position += delta;
        }
    }
}

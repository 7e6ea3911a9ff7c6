/*
 * Runs the solver of AnimationSpring once per axis in each Tick, with one shared tuning but a
 * separate position and speed for X, Y and Z.
 */
namespace FloppyFray.Vemo;

/// <summary>An <see cref="AnimationSpring"/> on each axis of a point.</summary>
public sealed class AnimationSpring3D
{
    public float frequency = 1;
    public float damping = 0.5f;
    public float response = 2;
    public Vector3 velocity;
    public Vector3 position;

    /// <summary>
    /// The target given to the last Tick, not where the spring was; the solver gets the target's
    /// speed from the step between the two.
    /// </summary>
    private Vector3 prevPosition;

    public void ResetState(Vector3 start) => (position, prevPosition, velocity) = (start, start, Vector3.Zero);

    /// <summary>A spring of the same tuning, at rest.</summary>
    public AnimationSpring3D Copy() => new() { frequency = frequency, damping = damping, response = response };

    public void Tick(float timestep, Vector3 target)
    {
        Advance(prevPosition.X, target.X, ref position.X, ref velocity.X);
        Advance(prevPosition.Y, target.Y, ref position.Y, ref velocity.Y);
        Advance(prevPosition.Z, target.Z, ref position.Z, ref velocity.Z);
        // Set only after all three axes have read the old target, or its speed would come out as
        // zero.
        prevPosition = target;

        void Advance(float from, float to, ref float value, ref float speed) =>
            AnimationSpring.Advance(frequency, damping, response, timestep, from, to, ref value, ref speed);
    }
}

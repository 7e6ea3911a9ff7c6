using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A body's velocity and spin as raw <see cref="Real"/> values, copied out while a contact works on them, so that
/// they stay in registers from one point to the next instead of going through the body after each. This holds
/// because a contact's two bodies are never one: each collider has a body of its own.
/// </summary>
internal struct Motion
{
    public long x;
    public long y;
    public long spin;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Motion(in SolverBody body) => (x, y, spin) = (body.velocity.x, body.velocity.y, body.spin.Raw);

    /// <summary>
    /// Writes the motion back. A body that cannot be pushed gained nothing, since its direction over its mass and its
    /// turns are zero, and writing it anyway would make every contact with the floor wait for the one before it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void StoreIn(ref SolverBody body, bool moves)
    {
        if (moves)
            (body.velocity, body.spin) = (new Vec(new Real(x), new Real(y)), new Real(spin));
    }
}

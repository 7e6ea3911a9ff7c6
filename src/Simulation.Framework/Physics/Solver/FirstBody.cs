namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Whether a contact's first body can be pushed, as a type, so that a contact with the ground is compiled without the
/// products that would push the ground by nothing.
/// </summary>
internal interface IFirstBody
{
    /// <summary>Whether the body has an inverse mass or inertia, and so gains something from an impulse.</summary>
    static abstract bool Moves { get; }

    /// <summary>
    /// Whether the body stays at rest through the whole step, so that its velocity, spin, move and turn are zero.
    /// </summary>
    static abstract bool Still { get; }
}

/// <summary>A first body that an impulse pushes.</summary>
internal readonly struct MovingFirst : IFirstBody
{
    public static bool Moves => true;

    public static bool Still => false;
}

/// <summary>
/// A first body that nothing pushes, such as the ground or a platform that rules move: its direction over its mass
/// and its turns are zero, so every product that would push it is zero too.
/// </summary>
internal readonly struct HeldFirst : IFirstBody
{
    public static bool Moves => false;

    public static bool Still => false;
}

/// <summary>
/// A first body that nothing pushes and that stands still, such as the ground. Its velocity and spin start at zero
/// and nothing adds to them: it has no gain, and a joint's or a contact's impulse on it is zero. So it never moves or
/// turns in the step, and every term that would read its motion is zero.
/// </summary>
internal readonly struct StillFirst : IFirstBody
{
    public static bool Moves => false;

    public static bool Still => true;
}

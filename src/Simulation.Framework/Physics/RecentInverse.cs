namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Works out <see cref="Real.Inverse"/> and remembers the last one, since bodies that come one after another, such as
/// the limbs of one fighter or a row of crates, mostly share their mass, inertia and drag. It gives exactly what the
/// division gives, so it holds no state that a step could depend on.
/// </summary>
internal struct RecentInverse
{
    // Zero is its own inverse here, so a fresh one already holds a true pair.
    private Real value, inverse;

    public Real Of(Real of)
    {
        if (of.Raw != value.Raw)
            (value, inverse) = (of, of.Inverse);
        return inverse;
    }
}

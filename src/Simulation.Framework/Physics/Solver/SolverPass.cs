namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Which of a substep's two passes over the hinges and contacts runs, as a type, so that each pass is compiled on its
/// own without the test of which one it is.
/// </summary>
internal interface ISolverPass
{
    /// <summary>
    /// Whether the pass closes gaps and pushes bodies apart, or only takes out the speed that doing so left.
    /// </summary>
    static abstract bool Corrects { get; }
}

/// <summary>The pass that pushes bodies apart.</summary>
internal readonly struct CorrectingPass : ISolverPass
{
    public static bool Corrects => true;
}

/// <summary>The pass that takes out the speed that pushing them apart left.</summary>
internal readonly struct RelaxingPass : ISolverPass
{
    public static bool Corrects => false;
}

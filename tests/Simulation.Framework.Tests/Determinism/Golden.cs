namespace FloppyFray.Simulation.Framework.Tests;

/// <summary>The message of a golden checksum that no longer holds.</summary>
public static class Golden
{
    public const string Configuration =
#if DEBUG
        "Debug";
#else
        "Release";
#endif

    public static string Mismatch(string what, ulong pinned, ulong actual) =>
        $"The {what} ends with checksum 0x{actual:x16} in the {Configuration} build, not the pinned 0x{pinned:x16}. "
        + "Every match now plays differently. Re-pin it only after a deliberate change of the rules or of physics; "
        + "if Debug and Release disagree, or nothing was meant to change, find what did.";
}

namespace FloppyFray.Simulation.Framework;

/// <summary>A mistake in a content file. The message starts with the file and the line.</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}");

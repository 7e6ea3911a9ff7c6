namespace FloppyFray.Simulation.Framework;

/// <summary>Marks a number that rules divide by: content that leaves it at zero does not load.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DivisorAttribute : Attribute;

/// <summary>Marks a field that only rules set: content cannot name it, and prototypes leave it at zero.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeAttribute : Attribute;

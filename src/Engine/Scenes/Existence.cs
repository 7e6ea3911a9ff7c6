using System.Diagnostics.CodeAnalysis;

namespace FloppyFray.Engine;

/// <summary>Lets a reference to something destroyed count as no reference at all.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}

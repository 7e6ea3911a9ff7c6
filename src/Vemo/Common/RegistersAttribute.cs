using System.Reflection;

namespace FloppyFray.Vemo;

/// <summary>
/// Marks a static method without parameters that registers templates, pooled objects or scenes. All such methods run
/// before the first scene loads, so that a feature declares what it brings in its own folder.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RegistersAttribute : Attribute
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void RunAll(params Assembly[] assemblies)
    {
        var methods = assemblies
            .SelectMany(assembly => assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal))
            .SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.IsDefined(typeof(RegistersAttribute)));
        foreach (var method in methods)
            method.CreateDelegate<Action>()();
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace FloppyFray.Simulation.Framework;

/// <summary>Builds an asset database from YAML files, each a mapping from names to definitions.</summary>
/// <param name="game">The assemblies, besides the framework, whose assets and components content may name.</param>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The one place where the simulation reads files.")]
public sealed class AssetLoader(params Assembly[] game)
{
    private readonly Definitions definitions = new();

    /// <summary>Adds every YAML file in a folder and below it, in the same order on every machine.</summary>
    public AssetLoader AddFolder(string folder)
    {
        var files = Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories);
        foreach (var file in files.Order(StringComparer.Ordinal))
            AddText(file, File.ReadAllText(file));
        return this;
    }

    /// <summary>Adds the named folders of a content root, in the order given; those that are missing are left out.</summary>
    public AssetLoader AddFolders(string root, IEnumerable<string> names)
    {
        foreach (var folder in names.Select(name => Path.Combine(root, name)).Where(Directory.Exists))
            AddFolder(folder);
        return this;
    }

    public AssetLoader AddText(string file, string yaml)
    {
        foreach (var (name, node) in new YamlReader(file, yaml).Read().RequireEntries())
            definitions.Add(name, node);
        return this;
    }

    /// <exception cref="ContentException">The first mistake found.</exception>
    public AssetDatabase Load() =>
        new AssetBinder(definitions, game.Append(typeof(Asset).Assembly).SelectMany(part => part.GetTypes())).BindAll();
}

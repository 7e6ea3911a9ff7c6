namespace FloppyFray.Simulation.Framework;

/// <summary>A definition that never changes once loaded. Its public fields are what content may set.</summary>
public abstract class Asset
{
    public string Name { get; internal set; } = "";

    public AssetId Id { get; internal set; }

    /// <summary>
    /// Runs once every asset is loaded: the place to build lookups, and to refuse values that make no sense together
    /// by throwing an <see cref="InvalidDataException"/>, which the loader reports with the file and line.
    /// </summary>
    public virtual void OnLoaded(AssetDatabase assets)
    {
    }

    public override string ToString() => Name;
}

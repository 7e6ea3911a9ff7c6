namespace FloppyFray.Simulation.Framework;

/// <summary>A reference to an asset of one kind, plain enough to be kept in a frame.</summary>
public record struct AssetRef<T>(AssetId Id) where T : Asset
{
    public readonly bool IsValid => Id.IsValid;

    public static implicit operator AssetRef<T>(T? asset) => new(asset?.Id ?? default);

    public override readonly int GetHashCode() => Id.GetHashCode();

    public override readonly string ToString() => $"Id: {Id}";
}

namespace FloppyFray.Simulation.Framework;

/// <summary>A reference to an asset of one kind, plain enough to be kept in a frame.</summary>
public record struct AssetRef<T>(AssetId Id) where T : Asset
{
    public readonly bool IsValid => Id.IsValid;

    public static implicit operator AssetRef<T>(T? asset) => new(asset?.Id ?? default);

    public override readonly int GetHashCode() => Id.GetHashCode();

    public override readonly string ToString() => $"Id: {Id}";
}

/// <summary>Puts asset references on the wire.</summary>
public static class AssetRefStreams
{
    public static void Serialize<T>(this BitStream stream, ref AssetRef<T> reference) where T : Asset
    {
        var id = reference.Id.Value;
        stream.Serialize(ref id);
        reference = new(new AssetId(id));
    }
}

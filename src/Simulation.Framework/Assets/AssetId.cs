using System.IO.Hashing;
using System.Text;

namespace FloppyFray.Simulation.Framework;

/// <summary>Names an asset in 64 bits; 0 names none.</summary>
public record struct AssetId(long Value)
{
    public readonly bool IsValid => Value != 0;

    /// <summary>
    /// Derives the id from the name alone, so that peers agree whatever order they load their files in.
    /// </summary>
    public static AssetId Of(string name) => new((long)XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(name)));

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString("X16");
}

namespace FloppyFray.Simulation.Framework;

/// <summary>The named collision layers, and which of them meet. A mask has one bit for each layer's index.</summary>
public sealed class PhysicsLayers : Asset
{
    public const int MaxLayers = 32;
    public const int AllLayers = -1;

    /// <summary>In the order of their indices.</summary>
    public PhysicsLayer[] layers = [];

    private readonly int[] matrix = new int[MaxLayers];

    public PhysicsLayers()
    {
    }

    public PhysicsLayers(params PhysicsLayer[] layers)
    {
        this.layers = layers;
        BuildMatrix();
    }

    /// <summary>For a simulation that is given no layers: one, which meets itself.</summary>
    public static PhysicsLayers Default { get; } = new(new PhysicsLayer { name = "Default", meets = ["Default"] });

    public static int MaskOf(int layer) => 1 << layer;

    /// <summary>The index of a layer, or −1.</summary>
    public int IndexOf(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (name.SequenceEqual(layers[i].name))
                return i;
        }

        return -1;
    }

    /// <summary>The mask of a layer; empty for an unknown name.</summary>
    public int MaskOf(ReadOnlySpan<char> name) => IndexOf(name) is >= 0 and var layer ? MaskOf(layer) : 0;

    /// <summary>The mask of the layers that a layer meets.</summary>
    public int CollisionMask(int layer) => matrix[layer & (MaxLayers - 1)];

    public override void OnLoaded(AssetDatabase assets) => BuildMatrix();

    private void BuildMatrix()
    {
        if (layers.Length > MaxLayers)
            throw new InvalidDataException($"There is no room for more than {MaxLayers} layers.");

        foreach (var (index, layer) in layers.Index())
        {
            if (IndexOf(layer.name) != index)
                throw new InvalidDataException($"There are two layers named '{layer.name}'.");

            foreach (var name in layer.meets)
            {
                var other = IndexOf(name);
                if (other < 0)
                    throw new InvalidDataException($"The layer '{layer.name}' meets the unknown layer '{name}'.");
                matrix[index] |= MaskOf(other);
                matrix[other] |= MaskOf(index);
            }
        }
    }
}

/// <summary>One collision layer. Two layers meet when either names the other.</summary>
public sealed class PhysicsLayer
{
    public string name = "";
    public string[] meets = [];
}

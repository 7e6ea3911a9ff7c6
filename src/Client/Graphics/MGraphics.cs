namespace FloppyFray.Client;

/// <summary>The repeating textures that any view or content file can ask for by name, as it would for art.</summary>
public sealed class MGraphics
{
    public const string NoiseTextureName = "_NoiseTexture";
    public const string FrozenTextureName = "_FrozenTexture";

    private static readonly HostLocal<MGraphics?> instance = new();

    public readonly Sprite? noiseTexture = Sprite.Load("fx/clouding");
    public readonly Sprite? frozenTexture = Sprite.Load("fx/frost");

    public static MGraphics inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init()
    {
        inst = this;
        Sprite.Publish(NoiseTextureName, noiseTexture);
        Sprite.Publish(FrozenTextureName, frozenTexture);
    }
}

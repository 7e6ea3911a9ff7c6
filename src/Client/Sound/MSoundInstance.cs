namespace FloppyFray.Client;

/// <summary>A pooled sound player that gives itself back when its sound is over.</summary>
public sealed class MSoundInstance : PoolObject
{
    private const float LingerSeconds = 0.1f;

    public MSoundPlayer soundPlayer => Get<MSoundPlayer>()!;

    public void Play(SoundEntry entry, SoundModifier? modifier = null) =>
        this.Wait(Push, soundPlayer.Play(entry, modifier).duration + LingerSeconds);

    [Registers]
    private static void Register() =>
        Pool.Register<MSoundInstance>(() => new Node("Sound") { new MSoundInstance(), new MSoundPlayer() });
}

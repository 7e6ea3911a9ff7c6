namespace FloppyFray.Client;

/// <summary>Gives an animation's events something to call that plays a sound where its node is.</summary>
public sealed class MSoundProxy(SO_Sound sound) : Component
{
    public void PlaySound() => PlaySound(sound);

    public void PlaySound(SO_Sound other) => MSound.Play(other, Node.Position);
}

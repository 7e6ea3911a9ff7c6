namespace FloppyFray.Client;

/// <summary>Lets the animator on its node show effects: an event of a clip names the effect.</summary>
public sealed class FXProxy : Component
{
    public void SpawnEffect(string name) => FX.Effect(name, Node.Position);

    protected override void OnCreate() => Get<Animator>()?.EventRaised += SpawnEffect;
}

/*
 * Measures how an AudioSource's volume and panning follow its distance, muting and activity. A
 * looping tone starts when its node is spawned, and Gains then mixes a short stretch and compares
 * its peaks with those of the clip.
 */
namespace FloppyFray.Engine.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private readonly AudioSource source = new()
    {
        Clip = MixerTests.Tone(),
        Loop = true,
        PlayOnEnable = true,
        MinDistance = 5,
        MaxDistance = 25,
    };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Volume falls in a line between the distances 5 and 25, so 15 gives 0.5 and 26 gives silence.
    /// An offset in x weakens the far ear as well, and a blend of 0 ignores position altogether.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4, 1, 1)]
    [InlineData(1, 0, 15, 0.5f, 0.5f)]
    [InlineData(1, 15, 0, 0.2f, 0.5f)]
    [InlineData(1, -5, 0, 1, 0.8f)]
    [InlineData(1, 0, -26, 0, 0)]
    [InlineData(0, 90, 0, 1, 1)]
    public void A_source_fades_and_pans_around_the_listener(float blend, float x, float y, float left, float right)
    {
        var ear = new Node("Ear", new Vector2(100, 50)) { new AudioListener() }.Spawn();
        source.SpatialBlend = blend;
        source.Node.Spawn().Position = ear.Position + new Vector2(x, y);

        var heard = Gains();

        Assert.Equal(left, heard.X, tolerance: 0.01f);
        Assert.Equal(right, heard.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_source_is_silent_while_muted_or_inactive()
    {
        source.Node.Spawn();
        source.Mute = true;
        Assert.Equal(Vector2.Zero, Gains());

        source.Mute = false;
        Assert.NotEqual(Vector2.Zero, Gains());

        source.Node.Active = false;
        Assert.Equal(Vector2.Zero, Gains());
    }

    /// <summary>
    /// The step lets the mixer learn the node's latest state, and the first 0.02 seconds are thrown
    /// away so that a fade from the old gain is not measured. Dividing by the clip's own peak makes
    /// 1 mean full volume.
    /// </summary>
    private Vector2 Gains()
    {
        host.Step();
        MixerTests.Listen(AudioMixer.Main, 0.02f);
        var (left, right) = MixerTests.Listen(AudioMixer.Main, 0.05f);
        return new Vector2(Loudness.Peak(left), Loudness.Peak(right)) / Loudness.Peak(source.Clip!.Load());
    }
}

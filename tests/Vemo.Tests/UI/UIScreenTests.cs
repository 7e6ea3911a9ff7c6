/*
 * Checks when a screen counts as open and when it initialises, by comparing the order of entries
 * in a log. The screen is spawned in a canvas once the host exists, and Recorder logs both its
 * Init and its show events.
 */
namespace FloppyFray.Vemo.Tests;

public sealed class UIScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Recorder screen = new();

    public UIScreenTests() => new ScreenCanvas { screen }.Spawn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_screen_counts_as_open_until_it_has_finished_hiding()
    {
        screen.Show(true);
        screen.Show(false);
        // Comes while the screen is still hiding and so counts as open; it has no effect, and the
        // screen ends up closed.
        screen.Show(true);
        Assert.True(screen.isOpened);

        host.Advance(1);
        Assert.False(screen.isOpened);
        Assert.Equal(["init", "True", "False"], screen.Log);
    }

    [Fact]
    public void A_screen_initialises_once_and_again_after_a_reset()
    {
        // The reset in the second round also logs "False", but unlike Toggle it makes the next
        // Show run Init again.
        foreach (Action hide in new[] { screen.Toggle, () => screen.ResetState(recursive: false), screen.Toggle })
        {
            screen.Show(true);
            host.Advance(1);
            Assert.Equal(Vector2.One, screen.root.LocalScale);
            hide();
            host.Advance(1);
        }

        Assert.Equal(["init", "True", "False", "True", "False", "init", "True", "False"], screen.Log);
    }

    private sealed class Recorder : UIScreen<string>
    {
        public Recorder() => OnShowEvent += shown => Log.Add($"{shown}");

        public List<string> Log { get; } = [];

        protected override void Init() => Log.Add("init");
    }
}

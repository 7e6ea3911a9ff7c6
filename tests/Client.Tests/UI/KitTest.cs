namespace FloppyFray.Client.Tests;

/// <summary>The booted game with an empty canvas between its menus and its overlay.</summary>
public abstract class KitTest : IDisposable
{
    protected readonly GameDriver game;
    protected readonly List<string> log = [];

    private readonly ScreenCanvas canvas = new(order: 5) { BlocksKeys = true, BlocksPointer = true };

    protected KitTest(GameSetup? setup = null)
    {
        game = new GameDriver(setup);
        canvas.Spawn();
    }

    protected HeadlessHost Host => game.Host;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T item) where T : IPlaceable
    {
        canvas.Add(item.Widget);
        Host.Step();
        return item;
    }

    /// <summary>Lets whatever is opening or closing finish.</summary>
    protected void Settle() => game.Advance(0.3f);
}

namespace FloppyFray.Client.Tests;

/// <summary>The booted game with an empty canvas between its menus and its overlay.</summary>
public abstract class KitTest : GameTest
{
    protected readonly List<string> log = [];

    private readonly ScreenCanvas canvas = new(order: 5) { BlocksKeys = true, BlocksPointer = true };

    protected KitTest(GameSetup? setup = null) : base(setup) => canvas.Spawn();

    protected HeadlessHost Host => game.Host;

    protected T Show<T>(T item) where T : IPlaceable
    {
        canvas.Add(item.Widget);
        Host.Step();
        return item;
    }

    /// <summary>Lets whatever is opening or closing finish.</summary>
    protected void Settle() => game.Advance(0.3f);
}

namespace FloppyFray.Client.Tests;

/// <summary>Boots a game for each test of a class whose tests all start alike.</summary>
public abstract class GameTest(GameSetup? setup = null) : IDisposable
{
    protected readonly GameDriver game = new(setup);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}

namespace FloppyFray.Lab.Client;

/// <summary>A named picture of the game: how to bring a freshly booted game to the moment that it shows.</summary>
public sealed record Shot(string Name, Action<GameDriver> Stage)
{
    public GameSetup Setup { get; init; } = new();

    /// <summary>How long the game runs on after staging, so that windows have finished opening.</summary>
    public float SettleSeconds { get; init; } = 0.4f;

    /// <summary>When off, one picture at the standard size is enough.</summary>
    public bool AtEverySize { get; init; } = true;
}

/// <summary>The shots of one feature. Every class here that implements this is found by itself.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}

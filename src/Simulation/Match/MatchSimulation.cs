namespace FloppyFray.Simulation;

/// <summary>
/// One match, as a session or a tool runs it: this content and these settings under the game's rules.
/// </summary>
public sealed class MatchSimulation(GameContent content, RuntimeConfig config) : ISimulationGame
{
    public CommandCodec Commands { get; } = CommandSetup.CreateCommands();

    /// <exception cref="InvalidDataException">
    /// The settings, which may be a peer's, name assets that are not here.
    /// </exception>
    public Frame CreateFirstFrame()
    {
        var context = new SimulationContext(GameFrame.Schema, SystemSetup.CreateSystems())
            .Add(config)
            .Add(content.Assets)
            .Add(Require(config.gameConfig))
            .Add(Require(config.SimulationConfig));

        var f = new Frame(context, config.Seed) { MapId = Require(config.Map).Id.Value };
        f.Start();
        return f;
    }

    public void SetPlayerInput(Frame f, PlayerSlot player, uint input) =>
        f.SetPlayerInput(player, MyInput.FromBits(input));

    public bool IsValidPlayerData(ReadOnlySpan<byte> data) => RuntimePlayer.TryRead(data) is not null;

    private T Require<T>(AssetRef<T> reference) where T : Asset => content.Assets.Find(reference)
        ?? throw new InvalidDataException($"The match's {typeof(T).Name} ({reference}) is not in this content.");
}

namespace FloppyFray.Client;

/// <summary>A game mode as the menus know it.</summary>
public sealed class SO_GameModeInfo
{
    private const int RewardStep = 5;

    public AssetRef<GameModeAsset> assetRef;
    public GameModeType gameModeType;
    public Sprite icon = null!;
    public Sprite miniIcon = null!;

    /// <summary>The money for a match before rounding; the upper end is excluded.</summary>
    public IntPair rewardWinRange, rewardLoseRange;

    public bool enabled = true;

    public GameModeAsset asset => field ??= SimulationContent.Assets.Find(assetRef)
        ?? throw new InvalidDataException($"The simulation has no rules for the mode {gameModeType}.");

    public int playersToStartGame => asset.maxPlayers;

    public string nameLocalized => L.Text($"game_mode:{gameModeType}");

    public string DescriptionLocalized => L.Text($"game_mode:description:{gameModeType}");

    public int GetReward(bool won) =>
        VemoMath.RoundTo(MRandom.Range(won ? rewardWinRange : rewardLoseRange), RewardStep, up: true);
}

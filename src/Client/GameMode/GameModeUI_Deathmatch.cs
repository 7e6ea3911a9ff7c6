namespace FloppyFray.Client;

/// <summary>The deathmatch's panel, which has only its end screen.</summary>
public sealed class GameModeUI_Deathmatch() : GameModeUI(GameModeType.Deathmatch)
{
    public Label winnerText => finishGroup.winnerText;

    public Label rewardText => finishGroup.rewardText;
}

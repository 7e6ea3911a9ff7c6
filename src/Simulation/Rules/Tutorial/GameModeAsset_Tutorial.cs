namespace FloppyFray.Simulation;

/// <summary>The first match: a course of lessons for one, in which dying costs nothing.</summary>
public sealed class GameModeAsset_Tutorial : GameModeAsset
{
    private const int ReviveSeconds = 1;

    public override void OnGameModeEntityCreated(Frame f, EntityHandle entity, ref GameMode mode)
    {
        if (!TutorialSystem.GetTutorialManager(f).IsNone)
            TutorialSystem.SetTutorialStage(f, ref mode, TutorialStage.ChooseUsername);
    }

    public override void OnStickmanDeath(Frame f, ref GameMode mode, EntityHandle fighter, ref Stickman stickman) =>
        ReviveLater(f, fighter, ReviveSeconds);
}

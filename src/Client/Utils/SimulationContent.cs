namespace FloppyFray.Client;

/// <summary>The simulation's definitions, for what is drawn outside a match.</summary>
public static class SimulationContent
{
    public static AssetDatabase Assets => GameContent.Shipped.Assets;

    public static GameConfig Config => Assets.Get<GameConfig>(nameof(GameConfig));
}

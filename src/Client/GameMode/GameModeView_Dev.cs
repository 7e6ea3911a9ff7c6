namespace FloppyFray.Client;

/// <summary>The sandbox, which keeps no score and never ends.</summary>
public sealed class GameModeView_Dev : GameModeView<GameModeUI_Dev>
{
    [Registers]
    private static void Register() => ViewTemplates.Register("modes/dev", () => new GameModeView_Dev());
}

/// <summary>The sandbox's panel, which has nothing to show.</summary>
public sealed class GameModeUI_Dev() : GameModeUI(GameModeType.Dev);

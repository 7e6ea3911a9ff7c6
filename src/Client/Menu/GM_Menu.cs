/*
 * Registers the menu scene's factory and, on Init, brings up the menu canvas with the music
 * unmuted and the audio listener on the menu camera. ResetUI closes the mode and shop pages and
 * redraws home.
 */
namespace FloppyFray.Client;

/// <summary>The app mode of the menu scene.</summary>
public sealed class GM_Menu : GameMode
{
    public const string SceneName = "menu";

    public readonly Camera menuCamera = new() { Background = Theme.Background };

    public override AppModeType type => AppModeType.Menu;

    public override void Init()
    {
        GameUI.inst.ShowCanvas(MenuUI.inst);
        MenuUI.inst.ResetUI();
        MFirebase.inst.LogScreen(MFirebase.GameScreen.Menu);
        MAudioListener.inst.SetTarget(menuCamera.Node);
        MusicManager.inst.Mute(false);
        // With no backend instance the message is skipped and the menu still opens.
        Backend.inst?.SendMessage_UpdateOnlineStatus(PlayerOnlineStatus.None);
    }

    protected override Node CreateNode() => new("Menu")
    {
        SceneEntryPoint.Create(),
        menuCamera.Node,
        new CameraBackdrop("menu/backdrop", menuCamera).Node,
    };

    [Registers]
    private static void Register() => Scenes.Register(SceneName, () => new GM_Menu().Node);
}

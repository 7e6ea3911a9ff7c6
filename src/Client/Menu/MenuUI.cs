namespace FloppyFray.Client;

/// <summary>The menu's canvas: its home screen, and the screens that open over it.</summary>
public sealed class MenuUI : UICanvas<MenuUI>
{
    public readonly Widget screen_menu = new("Home");
    public readonly LoadingGameScreen loadingGameScreen = new();

    public MenuUI()
    {
        canvas.Add(screen_menu);
        canvas.Add(loadingGameScreen);
    }

    /// <summary>Back to the home screen.</summary>
    public void ResetUI()
    {
        screen_menu.Active = true;
        loadingGameScreen.Show(false);
    }

    public void PrepareMenuToFindMatch() => screen_menu.Active = false;
}

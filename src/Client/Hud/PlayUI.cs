namespace FloppyFray.Client;

/// <summary>The canvas of a match: the sticks, and the heads-up display over them.</summary>
public sealed class PlayUI : UICanvas<PlayUI>
{
    public readonly UIPlayerInput playerInput = new();
    public readonly MButton exitMatchButton = MButton.Icon("exit", Theme.Red);

    /// <summary>Everything that is hidden when the game ends.</summary>
    public readonly Widget inGameGroup;

    public PlayUI() => canvas.Add(inGameGroup = new Widget("In game")
    {
        playerInput,
        exitMatchButton.At(Anchor.TopLeft, Theme.ScreenMargin, -Theme.ScreenMargin).Named("Exit match"),
    }.Hidden());

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
            OverlayUI.inst.ShowCurrencies(false);
    }

    public void ResetOnGameStart()
    {
        Log.Info("PlayUI ResetOnGameStart");
        inGameGroup.Active = true;
        exitMatchButton.Enable(false);
        playerInput.Init();
    }

    public void OnGameEnd() => inGameGroup.Active = false;

    public void SetUltimateCharge(float charge) => playerInput.SetUltimateCharge(charge);
}

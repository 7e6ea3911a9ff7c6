/*
 * Switches between the game's canvases, keeps the overlay running beside them, and offers static
 * helpers that open message and choice windows through WindowManager. Init has to come before inst
 * is read or a canvas is shown: it publishes the instance, gathers the canvases, starts the
 * overlay and then shows the default canvas. From then on ShowCanvas picks the canvas, and Tick
 * updates that one and then the overlay.
 */
namespace FloppyFray.Client;

/// <summary>A failure that the player is told about, by its text and its number.</summary>
public enum GameError
{
    /// <summary>
    /// Error builds its text key from the member's name and prints its value, so renaming or
    /// reordering changes what players see: DisconnectedFromTheServer looks up
    /// "error:DisconnectedFromTheServer" and shows #001.
    /// </summary>
    None,
    DisconnectedFromTheServer,
    FailedToConnectToTheServer,
    NotConnectedToMaster,
    FailedToJoinRoom,
    FailedToCreateRoom,
}

/// <summary>The root of the UI: one canvas at a time under the overlay, and the standard dialogs.</summary>
public sealed class GameUI : Component
{
    private static readonly HostLocal<GameUI?> instance = new();

    public readonly OverlayUI overlayUI = new();

    private readonly UICanvasBase? defaultCanvas;
    private List<UICanvasBase> canvas = [];

    /// <summary>The first canvas is the one shown at the start.</summary>
    public GameUI(params UICanvasBase[] canvases)
    {
        defaultCanvas = canvases.FirstOrDefault();
        Node.Add(canvases.Select(each => each.Node));
        Node.Add(overlayUI);
    }

    public static GameUI inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public UICanvasBase? currentCanvas { get; private set; }

    public static void Message(string title, string message) =>
        WindowManager.Open(new W_MessageData(title, message, L.OK));

    public static void Dialog_YesCancel(string title, string message, Action? callback) =>
        WindowManager.Open(new W_DialogData(title, message, Cancel(), Yes(callback)));

    public static void Dialog_YesNo(string title, string message, Action<bool> callback) =>
        WindowManager.Open(new W_DialogData(title, message, No(() => callback(false)), Yes(() => callback(true))));

    /// <summary>
    /// The callback gets true for yes and false for no; cancelling leaves it uncalled.
    /// </summary>
    public static void Dialog_YesNoCancel(string title, string message, Action<bool> callback) => WindowManager.Open(
        new W_DialogData(title, message, Cancel(), No(() => callback(false)), Yes(() => callback(true))));

    public static void Dialog_NotEnoughMoney(string itemName)
    {
        MSound.Play("error_0");
        Message("", L.Text("ui.not_enough_money", itemName));
    }

    public static void Error(GameError error) =>
        Message(L.Text("title:error"), $"{L.Text($"error:{error}")}\n\n{L.Text("error:id", $"#{(int)error:000}")}");

    public static void RefreshCurrencies() => Economy.inst.RefreshCurrencies();

    public void Init()
    {
        inst = this;
        canvas = Node.GetAllInChildren<UICanvasBase>();
        overlayUI.Init();
        if (defaultCanvas is not null)
            ShowCanvas(defaultCanvas);
    }

    public void ShowCanvas(UICanvasBase shown)
    {
        // Hides the wanted canvas too, so showing the current one again still sends it Show(false)
        // and then Show(true).
        foreach (var each in canvas)
            each.Show(false);
        // Set before Show(true), so code that runs as the canvas opens already reads the new one.
        currentCanvas = shown;
        shown.Show(true);
    }

    public void Tick()
    {
        currentCanvas?.Tick();
        overlayUI.Tick();
    }

    private static DialogOption Cancel() => new(L.CANCEL, VemoDB.BUTTON_GREY, Color.White, null);

    private static DialogOption No(Action onClick) => new(L.NO, VemoDB.BUTTON_RED, Color.White, onClick);

    private static DialogOption Yes(Action? onClick) => new(L.YES, VemoDB.BUTTON_GREEN, Color.White, onClick);
}

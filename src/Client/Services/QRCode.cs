namespace FloppyFray.Client;

/// <summary>Draws QR codes, and scans them from the camera or from an image dropped on the window.</summary>
public sealed class QRCode : Component
{
    /// <summary>A photograph can be larger than a graphics card takes, and a code needs far fewer pixels.</summary>
    private const float MaxDroppedSidePixels = 2048;

    private static readonly HostLocal<QRCode?> instance = new();

    /// <summary>Where the scanner shows what it is looking at.</summary>
    public Image? uiImage;

    private PixelSprite? generated;
    private PixelSprite? uiTexture;
    private ICameraFeed? camTexture;
    private QRDecoder? qrThread;
    private Bitmap? dropped;
    private string prevQRText = "";

    /// <summary>Raised on the main thread with each text that differs from the one scanned before.</summary>
    public event Action<string>? OnQRCode;

    public static QRCode inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public bool isOpen => qrThread is not null;

    /// <summary>Whether the open scanner found a camera. Without one it only takes dropped images.</summary>
    public bool HasCamera => camTexture is not null;

    public void Init()
    {
        inst = this;
        EngineHost.Current.FileDropped += OnFileDropped;
    }

    /// <summary>A new picture of a text's code. It lasts until the next is asked for.</summary>
    public Sprite GenerateQR(string text)
    {
        generated?.Dispose();
        return generated = new PixelSprite(QRCodec.Encode(text), smooth: true);
    }

    public void OpenQRCamera(bool open)
    {
        if (open == isOpen)
            return;

        if (open)
            Open();
        else
            Close();
    }

    protected override void OnUpdate()
    {
        if (qrThread is null)
            return;

        if (dropped is not null && qrThread.TryOffer(dropped))
            dropped = null;
        if (camTexture?.TakeFrame() is not { } frame)
            return;

        Show(frame);
        if (dropped is null)
            qrThread.TryOffer(frame);
    }

    protected override void OnDestroy()
    {
        Close();
        generated?.Dispose();
    }

    private static Bitmap Shrunk(Bitmap picture)
    {
        var share = MaxDroppedSidePixels / Math.Max(picture.Width, picture.Height);
        var size = Vector2.Max(new Vector2(picture.Width, picture.Height) * share, Vector2.One);
        return share < 1 ? VemoUtils.Resize(picture, (int)size.X, (int)size.Y, Vector2.One, Vector2.Zero) : picture;
    }

    private void Open()
    {
        prevQRText = "";
        camTexture = EngineHost.Current.OpenCamera();
        qrThread = new QRDecoder(Report);
    }

    private void Close()
    {
        qrThread?.Stop();
        camTexture?.Dispose();
        uiTexture?.Dispose();
        uiImage?.Sprite = null;
        (qrThread, camTexture, uiTexture, dropped) = (null, null, null, null);
    }

    private void OnFileDropped(string path)
    {
        if (isOpen && Bitmap.Load(path) is { } picture)
            Show(dropped = Shrunk(picture));
    }

    private void Show(Bitmap picture)
    {
        uiTexture?.Replace(picture);
        uiTexture ??= new PixelSprite(picture, smooth: true);
        uiImage?.Sprite = uiTexture;
    }

    private void Report(string text)
    {
        if (text == prevQRText)
            return;

        prevQRText = text;
        if (text != "")
            OnQRCode?.Invoke(text);
    }
}

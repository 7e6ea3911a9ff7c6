namespace FloppyFray.Client;

/// <summary>
/// A thread that looks for QR codes in the pictures it is handed, one at a time. Once stopped it stays so.
/// </summary>
internal sealed class QRDecoder
{
    private static readonly TimeSpan pause = TimeSpan.FromMilliseconds(200);

    private readonly Action<string> report;
    private volatile Bitmap? pixels;
    private volatile bool isStopped;

    /// <param name="report">Called on the main thread, and never after <see cref="Stop"/>.</param>
    public QRDecoder(Action<string> report)
    {
        this.report = report;
        new Thread(Run) { IsBackground = true, Name = "QR decoder" }.Start();
    }

    /// <summary>Hands over a picture, unless the thread still owns the last one.</summary>
    public bool TryOffer(Bitmap picture)
    {
        if (pixels is not null)
            return false;

        pixels = picture;
        return true;
    }

    public void Stop() => isStopped = true;

    private void Run()
    {
        for (; !isStopped; Thread.Sleep(pause))
        {
            if (pixels is not { } picture)
                continue;

            Decode(picture);
            pixels = null;
        }
    }

    private void Decode(Bitmap picture)
    {
        try
        {
            if (QRCodec.Decode(picture) is { } text)
                CoroutineUtils.ExecuteOnMainThread(() => Report(text));
        }
        catch (Exception failure)
        {
            Log.Error($"QRCodeError: {failure.Message}");
        }
    }

    private void Report(string text)
    {
        if (!isStopped)
            report(text);
    }
}

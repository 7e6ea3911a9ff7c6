/*
 * Tests the QR scanner from picture to report: codes reach it as dropped files or as frames of
 * StillCamera, and what it reads arrives in scanned through OnQRCode. GameTest supplies the
 * running game. Reading takes real time, so tests that expect a report wait for it with
 * WaitInRealTime before they compare the list.
 */
namespace FloppyFray.Client.Tests;

public sealed class QRCodeTests : GameTest
{
    /// <summary>
    /// The accented and Japanese letters check that text outside ASCII survives encoding and
    /// reading.
    /// </summary>
    private const string Link = "https://example.org/friend/Zoë_ボクサー";

    private readonly List<string> scanned = [];

    public QRCodeTests() => QRCode.inst.OnQRCode += scanned.Add;

    [Fact]
    public void A_code_on_the_games_screen_is_read_back_from_a_dropped_screenshot()
    {
        var path = Path.Combine(game.DataFolder, "code.png");
        new ScreenCanvas(order: 5000) { new Image(QRCode.inst.GenerateQR(Link), 280).At(Anchor.Center) }.Spawn();
        game.Advance(0.1f);
        game.Screenshot(path);

        QRCode.inst.OpenQRCamera(true);
        // The profile is no picture; dropping it first shows that such a file neither yields a
        // code nor stops the scan of the next.
        game.Host.DropFile(GameData.DataPath);
        game.Host.DropFile(path);
        game.WaitInRealTime("the code is scanned", () => scanned.Count > 0);

        Assert.Equal([Link], scanned);
        Assert.False(QRCode.inst.HasCamera);
    }

    [Fact]
    public void A_large_photograph_is_shrunk_and_still_read()
    {
        var path = Path.Combine(game.DataFolder, "photograph.png");
        VemoUtils.Resize(QRCodec.Encode(Link), 3000, 2800, Vector2.One, Vector2.Zero).SavePng(path);
        var shown = QRCode.inst.uiImage = new Image();

        QRCode.inst.OpenQRCamera(true);
        game.Host.DropFile(path);
        game.WaitInRealTime("the code is scanned", () => scanned.Count > 0);

        Assert.Equal([Link], scanned);
        // The file is 3000 wide, so a width of at most 2048 proves the shrinking.
        Assert.InRange(shown.Sprite!.Size.X, 1024, 2048);
    }

    [Fact]
    public void Pictures_are_freed_when_they_are_replaced_or_the_scanner_closes()
    {
        game.Host.CameraFeed = new StillCamera { Picture = QRCodec.Encode("seen") };
        var shown = QRCode.inst.uiImage = new Image();
        QRCode.inst.OpenQRCamera(true);
        game.Host.Step();
        // Elements are evaluated in order, so generating new replaces old, and the camera's sprite
        // is caught before closing takes it away. After closing, only the newest generated code
        // must live on.
        Sprite[] pictures = [shown.Sprite!, QRCode.inst.GenerateQR("old"), QRCode.inst.GenerateQR("new")];

        QRCode.inst.OpenQRCamera(false);

        Assert.Equal([true, true, false], pictures.Cast<PixelSprite>().Select(picture => picture.IsFreed));
    }

    [Fact]
    public void What_a_closed_scanner_saw_never_reaches_the_next()
    {
        var camera = new StillCamera { Picture = QRCodec.Encode("stale") };
        game.Host.CameraFeed = camera;
        QRCode.inst.OpenQRCamera(true);
        game.Host.Step();
        QRCode.inst.OpenQRCamera(false);
        // Drops a report made before the closing; only what comes later counts.
        scanned.Clear();

        camera.Picture = QRCodec.Encode("fresh");
        QRCode.inst.OpenQRCamera(true);
        game.WaitInRealTime("the new code is scanned", () => scanned.Contains("fresh"));

        Assert.Equal(["fresh"], scanned);
    }

    [Fact]
    public void A_code_in_view_is_reported_once_for_each_opening_of_the_scanner()
    {
        var camera = new StillCamera { Picture = QRCodec.Encode("first") };
        game.Host.CameraFeed = camera;
        QRCode.inst.OpenQRCamera(true);
        game.WaitInRealTime("the code is scanned", () => scanned.Count == 1);
        var frames = camera.Frames;
        // More than 30 further frames hold the same code, which gives a repeated report the chance
        // to show.
        game.WaitInRealTime("it has been looked at again", () => camera.Frames > frames + 30);

        camera.Picture = QRCodec.Encode("second");
        game.WaitInRealTime("the other code is scanned", () => scanned.Count == 2);
        QRCode.inst.OpenQRCamera(false);
        Assert.Equal(1, camera.Closings);
        // The same feed can serve again after its disposal, because Dispose in StillCamera only
        // counts.
        QRCode.inst.OpenQRCamera(true);
        game.WaitInRealTime("it is scanned again", () => scanned.Count == 3);

        Assert.Equal(["first", "second", "second"], scanned);
    }

    private sealed class StillCamera : ICameraFeed
    {
        public required Bitmap Picture { get; set; }

        public int Frames { get; private set; }

        public int Closings { get; private set; }

        public Bitmap TakeFrame()
        {
            Frames++;
            return Picture;
        }

        public void Dispose() => Closings++;
    }
}

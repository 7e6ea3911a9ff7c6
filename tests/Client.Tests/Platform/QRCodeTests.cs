/*
 * Checks that a QR code can be read back from a screenshot of itself, and that a code before the
 * camera is reported once per opening of the scanner. QRCode.inst raises OnQRCode for a code it
 * has read, and the tests gather the texts in scanned. StillCamera hands out the same picture
 * until it is changed, and counts frames and closings.
 */
namespace FloppyFray.Client.Tests;

public sealed class QRCodeTests : IDisposable
{
    /// <summary>
    /// Letters beyond ASCII would show a wrong text encoding.
    /// </summary>
    private const string Link = "https://example.org/friend/Zoë_ボクサー";

    private readonly GameDriver game = new();
    private readonly List<string> scanned = [];

    public QRCodeTests() => QRCode.inst.OnQRCode += scanned.Add;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_code_on_the_games_screen_is_read_back_from_a_dropped_screenshot()
    {
        var path = Path.Combine(game.DataFolder, "code.png");
        new ScreenCanvas(order: 5000) { new Image(QRCode.inst.GenerateQR(Link), 280).At(Anchor.Center) }.Spawn();
        game.Advance(0.1f);
        game.Screenshot(path);

        QRCode.inst.OpenQRCamera(true);
        // The profile is not a picture, so it must yield no code and not hinder the next file.
        game.Host.DropFile(GameData.DataPath);
        game.Host.DropFile(path);
        game.WaitInRealTime("the code is scanned", () => scanned.Count > 0);

        Assert.Equal([Link], scanned);
        Assert.False(QRCode.inst.HasCamera);
    }

    [Fact]
    public void A_code_in_view_is_reported_once_for_each_opening_of_the_scanner()
    {
        var camera = new StillCamera { Picture = QRCodec.Encode("first") };
        game.Host.CameraFeed = camera;
        QRCode.inst.OpenQRCamera(true);
        game.WaitInRealTime("the code is scanned", () => scanned.Count == 1);
        var frames = camera.Frames;
        // Thirty more looks at the same code give a repeated report the chance to appear.
        game.WaitInRealTime("it has been looked at again", () => camera.Frames > frames + 30);

        camera.Picture = QRCodec.Encode("second");
        game.WaitInRealTime("the other code is scanned", () => scanned.Count == 2);
        QRCode.inst.OpenQRCamera(false);
        Assert.Equal(1, camera.Closings);
        // Opening again forgets the last code, so the unchanged picture is reported once more.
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

/*
 * Shows the player's own friend link as a QR code, and scans another player's code to send a
 * friend request. Both views are sheets laid over the friends, built once by the constructor and
 * then switched on and off by OpenGenerateQR and OpenScanQR. A scanned text reaches OnQRCode,
 * which closes the scanner and sends the request if it holds a friend link. CloseQRViews is the
 * common way out for a click on the backdrop and for hiding the screen.
 */
namespace FloppyFray.Client;

public sealed partial class FriendsScreen
{
    private const float CodeSize = 336;

    private readonly Image generateQRRawImage = new(size: CodeSize) { CornerRadius = 12 };
    private readonly Label codeNameText = new("", Theme.Heading);
    private readonly Label scanHintText = new("", Theme.Body);
    private readonly Image scannerImage = new() { CornerRadius = 12 };
    private readonly ScreenFrame generateQRGroup;
    private readonly ScreenFrame scanQRGroup;

    private MButton closeGenerateQRGroupButton => generateQRGroup.closeButton;

    private MButton closeScanQRGroupButton => scanQRGroup.closeButton;

    public void OpenGenerateQR(bool open)
    {
        OverlayUI.inst.ShowCurrencies(!open);
        generateQRGroup.Active = open;
        if (!open)
            return;

        // The code is made anew at each opening, so it follows the account that is logged in now.
        generateQRRawImage.Sprite = QRCode.inst.GenerateQR(FriendLink.For(Backend.inst.AccountName));
        codeNameText.Text = RichText.Escape(Backend.inst.AccountName);
    }

    public void OpenScanQR(bool open)
    {
        OverlayUI.inst.ShowCurrencies(!open);
        scanQRGroup.Active = open;
        // The camera's picture is given its target before the camera is switched, and the hint is
        // chosen after that, from whether there is a camera.
        QRCode.inst.uiImage = scannerImage;
        QRCode.inst.OpenQRCamera(open);
        scanHintText.Text = L.Text(QRCode.inst.HasCamera ? "text:scan_with_camera" : "text:scan_without_camera");
    }

    /// <summary>
    /// Each view is closed only if it is open, so hiding the screen does not touch the camera or
    /// the currencies when neither view was in use.
    /// </summary>
    private void CloseQRViews()
    {
        if (generateQRGroup.Active)
            OpenGenerateQR(false);
        if (scanQRGroup.Active)
            OpenScanQR(false);
    }

    /// <summary>A sheet that lies over the friends, and closes as a screen of its own would.</summary>
    private ScreenFrame SheetOnTop(string title, Widget content)
    {
        var frame = ScreenFrame.Sheet(title, content, width: 600).Hidden();
        frame.windowT.Attach(new PopIn());
        frame.backgroundImage.Get<UIEventsListener>()!.OnClickEvent += _ => CloseQRViews();
        return frame;
    }

    private ScreenFrame BuildCodeView() => SheetOnTop(L.Text("title:my_qr"), new Column(spacing: 8)
    {
        new Panel(Theme.Tile, Color.White) { generateQRRawImage }.Padded(8).Sized(CodeSize + 16, CodeSize + 20),
        codeNameText,
        new Label(L.Text("text:my_qr_hint"), Theme.Caption),
    });

    private ScreenFrame BuildScannerView() => SheetOnTop(L.Text("title:scan_qr"), new Column(spacing: 16)
    {
        new Panel(Theme.Well) { Theme.Icon("scan", 160, Theme.Grey), scannerImage }.Sized(height: CodeSize),
        scanHintText,
    });

    private void OnQRCode(string text)
    {
        // A code that is not a friend link is ignored and leaves the scanner open for another try.
        if (!FriendLink.TryRead(text, out var friendName))
            return;

        OpenScanQR(false);
        Backend.inst.SendMessage_FriendAdd(friendName);
    }
}

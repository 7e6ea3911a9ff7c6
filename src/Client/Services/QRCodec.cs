/*
 * Wraps ZXing in both directions between a text and an RGBA bitmap. Each call builds its own ZXing
 * writer or reader, so the decoder's thread and the main thread share none.
 */
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace FloppyFray.Client;

/// <summary>Turns texts into pictures of QR codes and back.</summary>
public static class QRCodec
{
    private const string BARCODE_CHARACTER_SET = "utf-8";
    private const int SidePixels = 1024;
    /// <summary>
    /// Counted in the code's own squares, not in pixels, so the blank border grows and shrinks with
    /// them.
    /// </summary>
    private const int MarginModules = 3;

    public static Bitmap Encode(string text)
    {
        var options = new QrCodeEncodingOptions
        {
            Width = SidePixels,
            Height = SidePixels,
            Margin = MarginModules,
            CharacterSet = BARCODE_CHARACTER_SET,
        };
        var picture = new BarcodeWriterPixelData { Format = BarcodeFormat.QR_CODE, Options = options }.Write(text);
        return new Bitmap(picture.Width, picture.Height, picture.Pixels);
    }

    /// <summary>The text of the code in a picture, or null if none is found.</summary>
    public static string? Decode(Bitmap picture)
    {
        // The cheap settings suit a stream of camera frames, where a miss is soon followed by
        // another try. A turned code can still be found without AutoRotate, because the three
        // corner marks of a QR code give its direction.
        var barcodeReader = new BarcodeReaderGeneric
        {
            AutoRotate = false,
            Options = new DecodingOptions
            {
                TryHarder = false,
                CharacterSet = BARCODE_CHARACTER_SET,
                PossibleFormats = [BarcodeFormat.QR_CODE],
            },
        };
        return barcodeReader
            .Decode(picture.Pixels, picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.RGBA32)?.Text;
    }
}

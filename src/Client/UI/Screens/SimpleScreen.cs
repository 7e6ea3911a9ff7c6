namespace FloppyFray.Client;

/// <summary>The data of a screen that needs none.</summary>
public sealed record SimpleScreenData;

/// <summary>A screen that scales in and out.</summary>
public class SimpleScreen : UIScreen<SimpleScreenData>
{
    public SimpleScreen()
    {
        showable.audioSource = Node.Attach(new AudioSource());
        showable.clipOpen = SoundLibrary.Clip("window_open_0");
        showable.clipClose = SoundLibrary.Clip("window_close_0");
    }

    /// <summary>Makes a frame the screen's content, with a close button that hides the screen.</summary>
    protected void SetFrame(ScreenFrame frame)
    {
        showable.rectT = frame.windowT;
        frame.closeButton.OnClickSet(() => Show(false));
        root.Add(frame);
    }
}

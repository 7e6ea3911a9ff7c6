namespace FloppyFray.Engine;

/// <summary>An open video camera. Disposing it turns the camera off.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>The next picture, which the caller may keep; null if none has come since the last call.</summary>
    Bitmap? TakeFrame();
}

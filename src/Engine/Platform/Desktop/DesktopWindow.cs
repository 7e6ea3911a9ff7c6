/*
 * Opens the game's window and chooses how frames reach it: through OpenGL if a window and context
 * for it can be made, else through a software surface. ConnectToDisplay comes first, as it sets
 * SDL's hints and starts its video. The constructor then creates the window hidden, dresses it,
 * shows it and stores its pixel size in Display. Dispose lets the surface go before the window
 * that it draws on.
 */
using SDL;
using static SDL.SDL3;

namespace FloppyFray.Engine;

/// <summary>The resizable window, drawn with OpenGL where there is any and in software otherwise.</summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    private const int MinWidth = 640;
    private const int MinHeight = 360;
    private const int IconPixels = 128;
    /// <summary>
    /// Hidden, so that a window given up for the software one is not seen. With high pixel density
    /// a window may have more pixels than coordinates.
    /// </summary>
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    public DesktopWindow(DesktopOptions options)
    {
        var (width, height) = InitialSize(options);
        GlSurface.RequestFormat();
        Handle = SDL_CreateWindow(options.Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && GlSurface.Create(Handle) is { } accelerated)
        {
            Surface = accelerated;
        }
        else
        {
            // The error is read before the SDL calls below can replace it.
            EngineLog.Warning($"Drawing in software, as there is no OpenGL: {SDL_GetError()}");
            SDL_DestroyWindow(Handle);
            // Has to be set before SoftwareSurface first asks for the window's surface; it keeps
            // SDL from backing that surface with 3D acceleration.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = SDL_CreateWindow(options.Title, width, height, Flags);
            Surface = Handle is null ? throw new NotSupportedException(SDL_GetError()) : new SoftwareSurface(Handle);
        }

        SDL_SetWindowMinimumSize(Handle, MinWidth, MinHeight);
        if (options.Icon is not null && Sprite.Find(options.Icon) is { } icon)
            SetIcon(icon);
        SDL_ShowWindow(Handle);
        (Display.Width, Display.Height) = PixelSize;
    }

    public SDL_Window* Handle { get; }

    public IWindowSurface Surface { get; }

    public bool IsVisible => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            // At least 1 each way, so that no surface is made with an empty side.
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public static void ConnectToDisplay(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Otherwise a touch would also arrive as mouse events, and DesktopInput would post it
        // twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Without a display SDL settles for a driver whose windows nobody sees.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NotSupportedException("there is no display to open a window on.");
    }

    /// <summary>From the window's own coordinates, which count down and may be coarser than its pixels.</summary>
    public Vector2 ToScreenPoint(float x, float y)
    {
        // At density 2, a window 720 high has 1440 pixel rows, and the point (100, 50) becomes
        // (200, 1340).
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, PixelSize.Height - y * density);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
    }

    /// <summary>The wanted size at the desktop's scale, shrunk if it would not fit.</summary>
    private static (int Width, int Height) InitialSize(DesktopOptions options)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        // Takes the tightest of the three scales. For 1280 by 720 at scale 1.5 with 1600 by 1000
        // usable, that is 1.25, giving 1600 by 900. If the bounds are unknown, the desktop's scale
        // stands.
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min((float)room.w / options.Width, (float)room.h / options.Height));
        return ((int)(options.Width * scale), (int)(options.Height * scale));
    }

    private void SetIcon(Sprite icon)
    {
        if (icon.ImageFor(IconPixels / icon.Size.X) is not { } image)
            return;

        var bitmap = Bitmap.From(image.Image);
        // The SDL surface borrows these pixels, so they stay pinned until it is destroyed; the
        // window keeps its own copy of the icon.
        fixed (byte* pixels = bitmap.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels,
                bitmap.Width * Bitmap.BytesPerPixel);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }
}

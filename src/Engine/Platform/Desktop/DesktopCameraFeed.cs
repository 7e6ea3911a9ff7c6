/*
 * Opens one of the machine's cameras and hands out its pictures as bitmaps. Open gives null when
 * there is no camera system, no device or no access to it. TakeFrame is meant for polling and
 * gives null whenever no new picture is waiting.
 */
using SDL;
using static SDL.SDL3;

namespace FloppyFray.Engine;

/// <summary>A video camera of the machine.</summary>
internal sealed unsafe class DesktopCameraFeed(SDL_Camera* opened) : ICameraFeed
{
    private SDL_Camera* camera = opened;

    public static DesktopCameraFeed? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
            return null;

        using var ids = SDL_GetCameras();
        if (ids is not { Count: > 0 })
            return null;

        // False sorts before true, so the first camera not reported as front-facing wins, and a
        // front-facing one is taken only if there is no other.
        var chosen = Enumerable.Range(0, ids.Count).Select(i => ids[i])
            .MinBy(id => SDL_GetCameraPosition(id) == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING);

        // SDL converts and scales whatever the device really gives to this.
        var format = new SDL_CameraSpec
        {
            format = SDL_PIXELFORMAT_RGBA32,
            colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
            width = 640,
            height = 480,
        };
        var camera = SDL_OpenCamera(chosen, &format);
        return camera is null ? null : new DesktopCameraFeed(camera);
    }

    public Bitmap? TakeFrame()
    {
        var frame = camera is null ? null : SDL_AcquireCameraFrame(camera, null);
        if (frame is null)
            return null;

        // The pixels belong to SDL until the frame is released, so they are copied first. Source
        // rows may be padded, which is why its pitch is passed along.
        var bitmap = new Bitmap(frame->w, frame->h);
        fixed (byte* pixels = bitmap.Pixels)
        {
            SDL_ConvertPixels(frame->w, frame->h, frame->format, frame->pixels, frame->pitch,
                SDL_PIXELFORMAT_RGBA32, (nint)pixels, frame->w * Bitmap.BytesPerPixel);
        }

        SDL_ReleaseCameraFrame(camera, frame);
        return bitmap;
    }

    public void Dispose()
    {
        SDL_CloseCamera(camera);
        // Makes a later TakeFrame return null rather than use a closed camera.
        camera = null;
    }
}

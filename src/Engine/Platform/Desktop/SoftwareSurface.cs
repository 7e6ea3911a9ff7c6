/*
 * Has Skia draw into the memory of an SDL surface, which Present copies to the window. Begin
 * replaces the memory and the Skia surface over it together when the size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace FloppyFray.Engine;

/// <summary>Draws in memory and copies the picture to the window, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* pixels;
    private SKSurface? surface;

    public SKSurface Begin(int width, int height)
    {
        if (surface is not null && pixels->w == width && pixels->h == height)
            return surface;

        Dispose();
        // On little-endian machines XRGB8888 lies in memory as blue, green, red and a spare byte,
        // which matches Skia's Bgra8888.
        pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
    }

    public void Present()
    {
        // Asked for anew on each call, because resizing the window invalidates its surface.
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The Skia surface goes first, as it draws into the memory freed next.
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}

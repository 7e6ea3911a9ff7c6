/*
 * Lets Skia draw straight into the window's framebuffer. RequestFormat sets the format before the
 * window exists, and Create then builds the OpenGL context and Skia's on top of it, or returns
 * null so that the caller can fall back to software. A frame is Begin, drawing, then Present, with
 * the Skia surface reused while the size stays the same.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace FloppyFray.Engine;

/// <summary>Draws on the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    /// <summary>
    /// Both asked of SDL and reported to Skia in Begin, so the two must agree.
    /// </summary>
    private const int StencilBits = 8;
    private const long TextureCacheBytes = 160 << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlSurface(SDL_Window* window, SDL_GLContextState* glContext, GRContext context)
    {
        this.window = window;
        this.glContext = glContext;
        this.context = context;
        context.SetResourceCacheLimit(TextureCacheBytes);
        // Makes Present keep pace with the screen's refresh, where the driver allows it.
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Must be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? Create(SDL_Window* window)
    {
        // This also makes the context current, which the function lookup and Skia's setup below
        // depend on.
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            return null;

        // GLX answers with a stub for any name at all, and Skia would call the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
            return new GlSurface(window, glContext, context);

        SDL_GL_DestroyContext(glContext);
        return null;
    }

    public SKSurface Begin(int width, int height)
    {
        // The surface stays this class's own: a caller that disposed it would get it back dead on
        // the next frame.
        if (surface is not null && target?.Width == width && target.Height == height)
            return surface;

        Release();
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
        // Framebuffer 0 is the window's own, and OpenGL counts its rows from the bottom; another
        // origin would turn the picture upside down.
        return surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present()
    {
        // Sends Skia's pending commands to OpenGL, which must happen before the swap shows the
        // frame.
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // Goes from the inside out: Skia frees its OpenGL objects while the context they live in
        // still exists.
        Release();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    private void Release()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}

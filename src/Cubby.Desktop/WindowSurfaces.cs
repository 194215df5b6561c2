/*
 * Offers two ways to put Skia's drawing into an SDL window, behind one interface. GameWindow tries
 * GlSurface first, unless told otherwise, and falls back on SoftwareSurface. In each frame Begin
 * gives a canvas of the wanted size, and End brings what was drawn to the window. Each surface
 * opens its window through the delegate it is given, owns it from then on, and destroys it in
 * Dispose.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cubby.Desktop;

/// <summary>
/// A delegate of its own, since a pointer can't be a type argument of Func.
/// </summary>
unsafe delegate SDL_Window* OpenWindow(SDL_WindowFlags flags);

/// <summary>A window, and a way of getting Skia's drawing into it.</summary>
unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>Whether <see cref="End"/> waits for the display's refresh.</summary>
    bool IsPacedByDisplay { get; }

    /// <summary>The canvas for the next frame; null when there is nothing to draw on just now.</summary>
    SKCanvas? Begin(SKSizeI size);

    /// <summary>
    /// To be called only after Begin has returned a canvas.
    /// </summary>
    void End();
}

/// <summary>Draws through OpenGL.</summary>
sealed unsafe class GlSurface : IWindowSurface
{
    /// <summary>
    /// Asked of SDL for the window and stated again to Skia for the render target; the two must
    /// agree.
    /// </summary>
    const int StencilBits = 8;

    readonly SDL_GLContextState* glContext;
    readonly GRContext context;
    SKSurface? surface;
    SKSizeI size;

    GlSurface(SDL_Window* window, SDL_GLContextState* glContext, GRContext context)
    {
        Window = window;
        this.glContext = glContext;
        this.context = context;
        // Asks for a swap at each refresh. If the driver refuses, this is false and the main loop
        // goes by measured time alone.
        IsPacedByDisplay = SDL_GL_SetSwapInterval(1);
    }

    public SDL_Window* Window { get; }
    public bool IsPacedByDisplay { get; }

    public static GlSurface? TryCreate(OpenWindow open)
    {
        // Has to be set before the window is created, as the window's pixel format is chosen then.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var window = open(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;
        var glContext = SDL_GL_CreateContext(window);
        if (
            glContext is not null
            && GRGlInterface.Create(FindFunction) is { } gl
            && GRContext.CreateGl(gl) is { } context
        )
            return new(window, glContext, context);

        // Undoes whatever was made, the context before its window, so that the caller can start
        // over with another surface.
        if (glContext is not null)
            SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(window);
        return null;
    }

    public SKCanvas? Begin(SKSizeI wanted)
    {
        // The Skia surface is made again only when the size changes. A window still at 0 by 0
        // equals the initial size, so nothing is made and the answer is null.
        if (wanted != size)
        {
            surface?.Dispose();
            size = wanted;
            // Framebuffer 0 is the window's own, and OpenGL counts its rows from the bottom, hence
            // the BottomLeft origin.
            var format = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, format);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    public void End()
    {
        // Skia holds its commands back, so they must be flushed to OpenGL before the buffers are
        // swapped.
        context.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        // Skia's objects need the OpenGL context to free what they hold, so the order is surface,
        // Skia's context, OpenGL's context, window.
        surface?.Dispose();
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(Window);
    }

    // GLX answers for any name at all, and Skia would call the EGL functions that it seems to have.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}

/// <summary>Draws with the processor alone, and copies the pixels to the window.</summary>
sealed unsafe class SoftwareSurface : IWindowSurface
{
    SKSurface? surface;
    SKSizeI size;

    public SoftwareSurface(OpenWindow open)
    {
        // Keeps SDL from using the graphics card behind the window surface, and must come before
        // that surface is first fetched.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        Window = open(0);
        if (Window is null)
            throw Sdl.Failure("The window could not be opened");
    }

    public SDL_Window* Window { get; }
    public bool IsPacedByDisplay => false;

    public SKCanvas? Begin(SKSizeI wanted)
    {
        if (wanted != size)
        {
            surface?.Dispose();
            size = wanted;
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888));
        }
        return surface?.Canvas;
    }

    public void End()
    {
        // Fetched anew for each frame, because a resize makes the earlier window surface invalid.
        var target = SDL_GetWindowSurface(Window);
        if (target is null || surface is null)
            return;
        using var pixels = surface.PeekPixels();
        // Wraps Skia's pixels without copying them. The X in the format makes the blit ignore
        // alpha, so the picture is copied and not blended.
        var source = SDL_CreateSurfaceFrom(
            size.Width,
            size.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_BlitSurface(source, null, target, null);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroyWindow(Window);
    }
}

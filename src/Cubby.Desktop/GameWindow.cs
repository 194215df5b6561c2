/*
 * Owns the SDL window and converts between its three measures: window points, which the mouse
 * uses, real pixels, and the units of the game's screen. The constructor starts SDL and settles on
 * an OpenGL or a software surface, and Dispose undoes both. Present draws the backdrop and then
 * the stage, between the surface's Begin and End. Drawing and input both go by Viewport, which is
 * worked out afresh from the window's size each time, so a resize needs no handling of its own.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cubby.Desktop;

/// <summary>
/// The resizable window, portrait at first. The game takes its shape, or, in a squarish one, stands in the middle of it; it
/// is drawn at the window's real pixel size.
/// </summary>
sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfDisplay = 0.9f;
    const int MinimumSide = 270;
    const int IconSide = 128;

    readonly Renderer renderer = new();
    readonly Backdrop backdrop = new();
    readonly IWindowSurface surface;

    public GameWindow(bool software)
    {
        SDL_SetAppMetadata("Cubby", typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "cubby");
        // Tells SDL that the game shows half-typed text itself; WindowEvents feeds it that text as
        // a composition.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // The click that brings the window to the front also reaches the game as a press.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // The offscreen and dummy drivers start without an error but show nothing, so they count
        // as no display. DesktopGame.Run turns the exception into a message and exit code 1.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new PlatformNotSupportedException("There is no display to open a window on.");

        // When OpenGL fails, TryCreate has already closed its window and answers null, and the
        // software surface then opens another through the same Open.
        surface = (software ? null : GlSurface.TryCreate(Open)) ?? (IWindowSurface)new SoftwareSurface(Open);
        SDL_SetWindowMinimumSize(Handle, MinimumSide, MinimumSide);
        SetIcon();
        // Open leaves the window hidden, so that it is first seen with its icon and its minimum
        // size set.
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle => surface.Window;
    public bool IsPacedByDisplay => surface.IsPacedByDisplay;

    SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>Where the game's screen lies in the window, in its pixels.</summary>
    public SKRect Viewport
    {
        get
        {
            var window = PixelSize;
            var aspect = CanvasAdaptation.ScreenAspect((float)window.Width / Math.Max(1, window.Height));
            // The fit is centred: if ScreenAspect answers 0.5 for a window of 1000 by 800, the
            // game gets 400 by 800, with 300 pixels free on each side.
            return SKRectI.Round(SKRect.Create(window).AspectFit(new(aspect * window.Height, window.Height)));
        }
    }

    /// <summary>A touch, at its share of the window's width and height, as a point of the game's screen.</summary>
    public Vector2 ToTouchScreen(float x, float y)
    {
        var window = PixelSize;
        var density = SDL_GetWindowPixelDensity(Handle);
        // Divides by the density because ToScreen takes window points and multiplies by it again.
        return ToScreen(x * window.Width / density, y * window.Height / density);
    }

    /// <summary>A point of the window as a point of the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var (view, density) = (Viewport, SDL_GetWindowPixelDensity(Handle));
        // The window's y grows downwards and the game's upwards, so the viewport's bottom edge
        // becomes 0. A point beside the viewport is not clamped and lands outside the screen.
        return Screen.Size
            * new Vector2((x * density - view.Left) / view.Width, (view.Bottom - y * density) / view.Height);
    }

    /// <summary>
    /// The reverse of ToScreen, for a rectangle: its upper edge in the game, Max.Y, becomes the y
    /// of the window's rectangle. Fractions of a point are cut off.
    /// </summary>
    public SDL_Rect ToWindow(Rect screen)
    {
        var (view, density) = (Viewport, SDL_GetWindowPixelDensity(Handle));
        var scale = view.Width / Screen.Width / density;
        return new()
        {
            x = (int)(view.Left / density + screen.Min.X * scale),
            y = (int)(view.Bottom / density - screen.Max.Y * scale),
            w = (int)(screen.Width * scale),
            h = (int)(screen.Height * scale),
        };
    }

    public void Present(Stage stage)
    {
        var (size, viewport) = (PixelSize, Viewport);
        // Without a canvas the frame is skipped, and End must not be called.
        if (surface.Begin(size) is not { } canvas)
            return;
        backdrop.Draw(canvas, size, viewport);
        renderer.Draw(stage, canvas, viewport);
        surface.End();
    }

    public void Dispose()
    {
        // The renderer and the surface go while SDL still runs; SDL_Quit comes last.
        renderer.Dispose();
        surface.Dispose();
        SDL_Quit();
    }

    static SDL_Window* Open(SDL_WindowFlags flags)
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        var height = Screen.DesignHeight * MathF.Max(1, SDL_GetDisplayContentScale(display));
        // With 1000 points of usable height the window gets at most 900. If the bounds can't be
        // read, the scaled design height stands.
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = MathF.Min(height, usable.h * ShareOfDisplay);
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow("Cubby", (int)(height * Screen.DesignWidth / Screen.DesignHeight), (int)height, flags);
    }

    void SetIcon()
    {
        var picture = Pictures.Get("app/icon");
        var image = picture.Rasterise(IconSide / picture.Size.X, exact: true);
        using var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        // The SDL surface only borrows the bitmap's pixels, so it has to be destroyed before the
        // bitmap is disposed at the end of the method.
        var icon = SDL_CreateSurfaceFrom(
            bitmap.Width,
            bitmap.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}

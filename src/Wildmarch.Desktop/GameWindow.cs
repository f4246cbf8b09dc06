/*
 * Opens the game's window, chooses what draws into it and keeps its ordinary size from one run to
 * the next. The constructor starts SDL's video, works out a size, then tries OpenGL and falls back
 * to the processor; either attempt goes through Open, which sets Handle. Each frame then passes
 * through Present to the chosen presenter with the window's current size in pixels. NoteSize keeps
 * the size that Dispose stores in the preferences, where StartingSize finds it again.
 */
using SkiaSharp;
using Wildmarch.Engine.Graphics;

namespace Wildmarch.Desktop;

/// <summary>The native window: its size, full screen, and drawing on OpenGL or else on the processor.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string WIDTH_KEY = "window_width";
    private const string HEIGHT_KEY = "window_height";
    private const string ICON_ADDRESS = "app/icon";
    private const float SHARE_OF_DESKTOP = 0.9f;
    private const int LEAST_WIDTH = 270;
    private const int LEAST_HEIGHT = 480;
    private const int ICON_SIDE = 128;

    private readonly IPresenter _presenter;
    /// <summary>
    /// In window coordinates, not pixels; it leaves out full screen and maximized sizes.
    /// </summary>
    private (int Width, int Height) _windowedSize;

    public GameWindow(bool cpuOnly)
    {
        // The click that brings the window to the front also reaches the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // These two drivers start without a display and show nothing, so success alone does not
        // prove that there is a screen.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Wildmarch found no display to open its window on.");

        // Needs the video started, to ask for the desktop's bounds, and comes before the
        // presenter, since Open reads the size.
        _windowedSize = StartingSize();
        _presenter = (cpuOnly ? null : TryOpenGl()) ?? OpenOnCpu();
        var device = _presenter is GlPresenter gl ? $" ({gl.Device})" : "";
        Log.Info($"Drawing with {_presenter.GetType().Name}{device} on {SDL_GetCurrentVideoDriver()}.");
        SDL_SetWindowMinimumSize(Handle, LEAST_WIDTH, LEAST_HEIGHT);
        // Shown only now, so a window opened for OpenGL and then given up is never seen.
        SDL_ShowWindow(Handle);
        SetIcon();
    }

    public SDL_Window* Handle { get; private set; }

    /// <summary>False when the window draws on the processor, asked to or for want of OpenGL.</summary>
    public bool DrawsWithOpenGl => _presenter is GlPresenter;

    private Vector2 PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <param name="atRest">The game stands still but for its idle animations (see <see cref="Pacing"/>).</param>
    public void Present(bool atRest = false)
    {
        if (!Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            _presenter.Present(PixelSize, atRest);
    }

    /// <summary>Shows at once the frame that the last <see cref="Present"/> left still being drawn, if any.</summary>
    public void Finish() => _presenter.Finish();

    /// <summary>
    /// Turns window coordinates into pixels, then into a share of the viewport, then into canvas
    /// units. At density 2, with a viewport from (100, 0) of size (1000, 2000), the point (300,
    /// 500) becomes pixel (600, 1000), half way along both sides. Points beside the viewport land
    /// outside the canvas.
    /// </summary>
    public Vector2 ToCanvas(float x, float y)
    {
        var viewport = Renderer.Viewport(PixelSize);
        return (new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle) - viewport.Min)
            / viewport.Size
            * Renderer.CanvasSize;
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void NoteSize(int width, int height)
    {
        if (!Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
            _windowedSize = (width, height);
    }

    public void Dispose()
    {
        Device.Preferences.SetInt(WIDTH_KEY, _windowedSize.Width);
        Device.Preferences.SetInt(HEIGHT_KEY, _windowedSize.Height);
        // The presenter draws into the window, so it goes first, and SDL itself last.
        _presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static (int, int) StartingSize()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return (2 * LEAST_WIDTH, 2 * LEAST_HEIGHT);
        var fitting = Renderer.Viewport(new Vector2(desktop.w, desktop.h) * SHARE_OF_DESKTOP);
        // A saved width of 3000 on a desktop 1920 wide gives 1920, and one of 100 gives 270. The
        // least size is applied last, so it wins even on a smaller desktop.
        return (
            Math.Max(LEAST_WIDTH, Math.Min(desktop.w, Device.Preferences.GetInt(WIDTH_KEY, (int)fitting.Width))),
            Math.Max(LEAST_HEIGHT, Math.Min(desktop.h, Device.Preferences.GetInt(HEIGHT_KEY, (int)fitting.Height)))
        );
    }

    /// <summary>
    /// True when at least one of the given flags is set, not only when all are.
    /// </summary>
    private bool Is(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(Handle) & anyOf) != 0;

    private bool Open(SDL_WindowFlags flags)
    {
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        // Replaces Handle without destroying the window it held, which the caller does beforehand.
        Handle = SDL_CreateWindow("Wildmarch", _windowedSize.Width, _windowedSize.Height, flags);
        return Handle is not null;
    }

    // A software OpenGL draws on the processor too, on threads of its own, at several times the cost of drawing there
    // directly; the window draws with it only on a graphics chip.
    private IPresenter? TryOpenGl()
    {
        GlPresenter.RequestFormat();
#pragma warning disable CA2000 // The presenter goes to the caller, which the analyzer does not follow through the pattern.
        if (Open(SDL_WindowFlags.SDL_WINDOW_OPENGL) && GlPresenter.TryCreate(Handle) is { } presenter)
#pragma warning restore CA2000
        {
            if (!presenter.IsSoftware)
                return presenter;
            Log.Info($"OpenGL draws on the processor here ({presenter.Device}), so the window draws there itself.");
            presenter.Dispose();
        }
        else
            Log.Warning($"OpenGL is not available: {SDL_GetError()}");
        // Reached when OpenGL is missing or only software; Handle is stale until OpenOnCpu opens
        // the next window.
        SDL_DestroyWindow(Handle);
        return null;
    }

    private CpuPresenter OpenOnCpu()
    {
        // On X11 the window's surface would otherwise go through the very driver that is being avoided.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return Open(0)
            ? new CpuPresenter(Handle)
            : throw new StartupException($"Wildmarch could not open its window: {SDL_GetError()}");
    }

    private void SetIcon()
    {
        using var pixels = new SKBitmap(
            new SKImageInfo(ICON_SIDE, ICON_SIDE, SKColorType.Bgra8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            Sprites.Get(ICON_ADDRESS).Draw(canvas, SKRect.Create(ICON_SIDE, ICON_SIDE));
        }
        // The surface borrows the bitmap's pixels, so the bitmap must outlive it.
        var icon = SDL_CreateSurfaceFrom(
            ICON_SIDE,
            ICON_SIDE,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}

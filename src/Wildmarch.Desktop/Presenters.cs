using System.Runtime.InteropServices;
using SkiaSharp;
using Wildmarch.Engine.Graphics;

namespace Wildmarch.Desktop;

/// <summary>Draws a frame and puts it in the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <param name="atRest">The game stands still but for its idle animations (see <see cref="Pacing"/>).</param>
    void Present(Vector2 pixelSize, bool atRest);

    /// <summary>Shows at once a frame that <see cref="Present"/> left still being drawn.</summary>
    void Finish();
}

internal sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext skia, string device)
    : IPresenter
{
    private const int STENCIL_BITS = 8;
    private const uint RGBA8 = 0x8058;
    private const uint RENDERER = 0x1F01;

    private static readonly string[] SoftwareDevices = ["llvmpipe", "softpipe", "swrast", "software"];

    private SKSurface? _surface;
    private Vector2 _size;

    /// <summary>Comes before the window is made.</summary>
    public static void RequestFormat() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, STENCIL_BITS);

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;
        // GLX answers every name, also those of EGL, and Skia would then call them.
        // The context keeps its own reference to the functions.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
#pragma warning disable CA2000 // The context goes to the presenter, which disposes it; the pattern hides that.
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
#pragma warning restore CA2000
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return new GlPresenter(window, gl, skia, Marshal.PtrToStringUTF8((nint)getString(RENDERER)) ?? "");
    }

    /// <summary>What OpenGL draws on, as its driver names it.</summary>
    public string Device => device;

    /// <summary>OpenGL drawn on the processor, by a driver's rasteriser in place of a graphics chip.</summary>
    public bool IsSoftware => SoftwareDevices.Any(name => device.Contains(name, StringComparison.OrdinalIgnoreCase));

    public void Present(Vector2 pixelSize, bool atRest)
    {
        if (_surface is null || pixelSize != _size)
        {
            _surface?.Dispose();
            _size = pixelSize;
            using var target = new GRBackendRenderTarget(
                (int)_size.X,
                (int)_size.Y,
                0,
                STENCIL_BITS,
                new GRGlFramebufferInfo(0, RGBA8)
            );
            _surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        Renderer.Draw(_surface.Canvas, pixelSize);
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Finish() { }

    public void Dispose()
    {
        _surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}

/// <summary>
/// Draws on the processor. Where the window's own surface holds its pixels as the drawing does, the frame is drawn
/// straight into it, else into a surface of ours that is copied over. At full rate a frame's pixels are filled on the
/// band threads while the game makes the next frame, and shown when that one is drawn (see
/// <see cref="Renderer.DrawAhead"/>); at rest a frame is drawn only while something moves, and only the tiles that
/// changed are shown (see <see cref="MovingTiles"/>).
/// </summary>
internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private readonly MovingTiles _tiles = new();
    private SDL_Rect[] _rects = [];
    private SKSurface? _surface;
    private (nint Surface, nint Pixels, int Width, int Height) _target;
    private SDL_Surface* _own;

    // Where the frame left to the band threads is being filled, and at what size of the window.
    private (nint Shown, bool Direct, Vector2 Size) _filling;
    private Action? _showFilled;

    public void Present(Vector2 pixelSize, bool atRest)
    {
        // A frame at rest is drawn over the one being filled on the game's thread alone, and a window of a new size
        // replaces its surface, which the band threads must be done with first.
        if (atRest || pixelSize != _filling.Size)
            Finish();
        var shown = SDL_GetWindowSurface(window);
        if (shown is null)
            return;
        var direct =
            shown->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var (width, height) = direct ? (shown->w, shown->h) : ((int)pixelSize.X, (int)pixelSize.Y);
        if (_surface is null || _target != ((nint)shown, (nint)shown->pixels, width, height))
        {
            Finish();
            Prepare(shown, direct, width, height);
        }
        if (!atRest)
        {
            // A frame that goes on at full rate is filled on several cores.
            _tiles.Forget();
            _filling = ((nint)shown, direct, pixelSize);
            Renderer.DrawAhead(_surface!, new Vector2(width, height), _showFilled ??= ShowFilled);
            return;
        }
        var drawing = _tiles.Plan(width, height);
        if (drawing == MovingTiles.Drawing.Nothing)
            return;
        DrawAtRest(new Vector2(width, height));
        var pixels = direct ? shown : _own;
        var rowPixels = pixels->pitch / sizeof(uint);
        _tiles.Compare(drawing, new ReadOnlySpan<uint>((void*)pixels->pixels, rowPixels * height), rowPixels);
        // The picture is the whole frame; where its pixels are those already shown there is nothing to show.
        if (_tiles.ShowsWhole)
            Show(shown, direct, null, 0);
        else if (_tiles.Runs.Count > 0)
            fixed (SDL_Rect* rects = RunsAsRects())
                Show(shown, direct, rects, _tiles.Runs.Count);
    }

    public void Finish()
    {
        if (Renderer.FinishFilling())
            ShowFilled();
    }

    private void ShowFilled() => Show((SDL_Surface*)_filling.Shown, _filling.Direct, null, 0);

    public void Dispose()
    {
        Renderer.FinishFilling();
        LetGo();
    }

    private void LetGo()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_own);
        _own = null;
    }

    private void Prepare(SDL_Surface* shown, bool direct, int width, int height)
    {
        LetGo();
        _target = ((nint)shown, (nint)shown->pixels, width, height);
        _tiles.Forget();
        var pixels = direct ? shown : _own = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        _surface = SKSurface.Create(
            new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul),
            pixels->pixels,
            pixels->pitch
        );
    }

    // At rest a frame is drawn on the game's thread alone, which costs less in all, and whole, so that the picture
    // shown is always one frame.
    private void DrawAtRest(Vector2 size)
    {
        var canvas = _surface!.Canvas;
        var saved = canvas.Save();
        Renderer.Draw(canvas, size);
        canvas.RestoreToCount(saved);
    }

    private SDL_Rect[] RunsAsRects()
    {
        var runs = _tiles.Runs;
        if (_rects.Length < runs.Count)
            _rects = new SDL_Rect[runs.Count * 2];
        for (var i = 0; i < runs.Count; i++)
            _rects[i] = new SDL_Rect
            {
                x = runs[i].Left,
                y = runs[i].Top,
                w = runs[i].Width,
                h = runs[i].Height,
            };
        return _rects;
    }

    // A null list of rectangles shows the whole picture.
    private void Show(SDL_Surface* shown, bool direct, SDL_Rect* rects, int count)
    {
        if (!direct)
        {
            if (rects is null)
                SDL_BlitSurface(_own, null, shown, null);
            for (var i = 0; i < count; i++)
                SDL_BlitSurface(_own, &rects[i], shown, &rects[i]);
        }
        if (rects is null)
            SDL_UpdateWindowSurface(window);
        else
            SDL_UpdateWindowSurfaceRects(window, rects, count);
    }
}

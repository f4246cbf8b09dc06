using SkiaSharp;
using Wildmarch.Engine.Graphics;

namespace Wildmarch.Desktop;

/// <summary>Draws a frame and puts it in the window.</summary>
internal interface IPresenter : IDisposable
{
    void Present(Vector2 pixelSize);
}

internal sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext skia) : IPresenter
{
    private const int STENCIL_BITS = 8;
    private const uint RGBA8 = 0x8058;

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
        return new GlPresenter(window, gl, skia);
    }

    public void Present(Vector2 pixelSize)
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

    public void Dispose()
    {
        _surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}

internal sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    private SKSurface? _surface;
    private SDL_Surface* _pixels;

    public void Present(Vector2 pixelSize)
    {
        var (width, height) = ((int)pixelSize.X, (int)pixelSize.Y);
        if (_surface is null || _pixels->w != width || _pixels->h != height)
        {
            Dispose();
            _pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface = SKSurface.Create(
                new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul),
                _pixels->pixels,
                _pixels->pitch
            );
        }
        Renderer.Draw(_surface, pixelSize);
        SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
    }
}

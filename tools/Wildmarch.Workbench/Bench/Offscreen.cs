using SkiaSharp;

namespace Wildmarch.Workbench.Bench;

/// <summary>A window's worth of pixels with no window, drawn on the processor.</summary>
public sealed class Offscreen : IDisposable
{
    private static readonly Vector2 Size = Renderer.CanvasSize / 2;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
    private readonly bool _cutsByCost = Bands.CutsByCost;

    /// <param name="cutEvenly">
    /// Whether its frames are cut into bands evenly, as a picture taken alone is, so that two runs of the same frames
    /// give the same pixels; else by their costs, as the window's are.
    /// </param>
    public Offscreen(bool cutEvenly = false) => Bands.CutsByCost = !cutEvenly;

    /// <summary>
    /// The canvas calls of the present frame as the bands play them into these pixels, searchable by place as theirs
    /// are if asked. They hold the figures' fills of their frame, which the frame after next takes again.
    /// </summary>
    public SKDrawable Record(bool byPlace = false) => Renderer.Record(_surface, Size, byPlace);

    /// <summary>
    /// On the game's thread alone, whose processor time then holds the whole of the drawing, into the surface's pixels
    /// as a window's are filled.
    /// </summary>
    public void Draw()
    {
        var threads = Renderer.FillThreads;
        Renderer.FillThreads = 1;
        Renderer.Draw(_surface, Size);
        Renderer.FillThreads = threads;
    }

    /// <summary>Its pixels filled on several threads, the game's among them, before the call returns.</summary>
    public void DrawInBands() => Renderer.Draw(_surface, Size);

    /// <summary>
    /// As the window's processor draws: the frame recorded, the frame before finished and handed to
    /// <paramref name="filled"/>, and the new frame's pixels left to the band threads.
    /// </summary>
    public void DrawAhead(Action filled) => Renderer.DrawAhead(_surface, Size, filled);

    /// <summary>The surface's pixels as they stand, once the frame being filled is finished.</summary>
    public byte[] Pixels()
    {
        Renderer.FinishFilling();
        using var pixels = _surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>The calls played into the pixels on the game's thread alone.</summary>
    public void Replay(SKDrawable calls) => _surface.Canvas.DrawDrawable(calls, 0f, 0f);

    public void Dispose()
    {
        Renderer.FinishFilling();
        Bands.CutsByCost = _cutsByCost;
        _surface.Dispose();
    }
}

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

    /// <summary>The canvas calls of the present frame, searchable by place as the bands' are if asked.</summary>
    public static SKPicture Record(bool byPlace = false)
    {
        using var recorder = new SKPictureRecorder();
        Renderer.Draw(recorder.BeginRecording(SKRect.Create(Size.X, Size.Y), byPlace), Size);
        return recorder.EndRecording();
    }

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

    public void Replay(SKPicture calls) => calls.Playback(_surface.Canvas);

    public void Dispose()
    {
        Renderer.FinishFilling();
        Bands.CutsByCost = _cutsByCost;
        _surface.Dispose();
    }
}

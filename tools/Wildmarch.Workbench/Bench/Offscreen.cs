using SkiaSharp;

namespace Wildmarch.Workbench.Bench;

/// <summary>A window's worth of pixels with no window, drawn on the processor.</summary>
public sealed class Offscreen : IDisposable
{
    private static readonly Vector2 Size = Renderer.CanvasSize / 2;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));

    /// <summary>The canvas calls of the present frame.</summary>
    public static SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        Renderer.Draw(recorder.BeginRecording(SKRect.Create(Size.X, Size.Y)), Size);
        return recorder.EndRecording();
    }

    /// <summary>On the game's thread alone, whose processor time then holds the whole of the drawing.</summary>
    public void Draw() => Renderer.Draw(_surface.Canvas, Size);

    /// <summary>As the window's processor draws: its pixels filled on several threads, the game's among them.</summary>
    public void DrawInBands() => Renderer.Draw(_surface, Size);

    public void Replay(SKPicture calls) => calls.Playback(_surface.Canvas);

    public void Dispose() => _surface.Dispose();
}

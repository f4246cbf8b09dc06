/*
 * Draws a faint flat oval at ground level under a character, shown by Init and hidden by Dispose
 * unless AliveOnDispose asks for it to stay.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>The patch of shade under a character. It goes when the character dies.</summary>
public sealed class Shadow : Visual
{
    private const float Flatness = 0.28f;
    private const float Darkness = 0.22f;

    private static readonly SkiaSharp.SKPaint Paint = new() { IsAntialias = true };

    private readonly float _radius;

    public Shadow(float width)
    {
        _radius = width / 2;
        Layer = SortLayer.Ground;
        Color = Color.Black.WithAlpha(Darkness);
    }

    public bool AliveOnDispose { get; init; }

    public void Init() => Active = true;

    public void Dispose() => Active &= AliveOnDispose;

    protected override void Draw(SkiaSharp.SKCanvas canvas)
    {
        // One paint serves the shadows together, so its colour must be set before drawing.
        Paint.Color = Color;
        canvas.DrawOval(0, 0, _radius, _radius * Flatness, Paint);
    }
}

using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>A line through points: a beam, a bolt, a tether.</summary>
public class LineVisual : Visual
{
    private const float CORE_SHARE = 0.4f;

    private static readonly SKPaint Paint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
    };

    public LineVisual() => Layer = SortLayer.Effects;

    /// <summary>Local, unless <see cref="InWorldSpace"/> is set.</summary>
    public List<Vector2> Points { get; } = [];

    public bool InWorldSpace { get; set; }
    public float Width { get; set; } = 0.3f;

    /// <summary>The width at the last point as a multiple of the width at the first.</summary>
    public float EndScale { get; set; } = 1f;

    /// <summary>A narrower line of another colour down the middle, which makes a beam look hot.</summary>
    public Color? Core { get; set; }

    public bool Additive { get; set; }

    protected internal override bool DrawsInWorldSpace => InWorldSpace;

    public void SetEnds(Vector2 from, Vector2 to)
    {
        Points.Clear();
        Points.Add(from);
        Points.Add(to);
    }

    protected internal override void Draw(SKCanvas canvas)
    {
        Paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Stroke(canvas, Color, Width);
        if (Core is { } core)
            Stroke(canvas, core.WithAlpha(core.A * Color.A), Width * CORE_SHARE);
    }

    private void Stroke(SKCanvas canvas, Color color, float width)
    {
        Paint.Color = color;

        // Round caps would overlap at the joints, and show as beads on a see-through line.
        Paint.StrokeCap = color.A < 1f && Points.Count > 2 ? SKStrokeCap.Butt : SKStrokeCap.Round;
        for (var i = 1; i < Points.Count; i++)
        {
            Paint.StrokeWidth = width * float.Lerp(1f, EndScale, (i - 0.5f) / (Points.Count - 1));
            canvas.DrawLine(Points[i - 1].X, Points[i - 1].Y, Points[i].X, Points[i].Y, Paint);
        }
    }
}

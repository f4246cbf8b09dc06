using SkiaSharp;

namespace Wildmarch.Screens.Pets;

/// <summary>
/// The owned pets' scroll: only as tall as the whole rows that fit in its room, it comes to rest on a row's start after
/// the wheel or a drag, so that no part of a row peeks at its edges, and while more pets lie out of sight a bar beside it
/// tells how much there is and where the view stands.
/// </summary>
public sealed class PetGridScroll(Grid grid) : ScrollView(grid)
{
    private const float BAR_WIDTH = 10;

    // The bar stands in the grid's side padding and the margin beyond it, clear of the cells and of the screen's edge.
    private const float BAR_INSET = 4;
    private const float MIN_THUMB_LENGTH = 60;
    private const float SETTLE_SECONDS = 0.15f;

    // Less than a pixel of the canvas: an offset this near a row's start stands on it.
    private const float NEAR = 0.5f;

    private static readonly Color TrackColor = Theme.Outline.WithAlpha(0.55f);
    private static readonly Color ThumbColor = Theme.Chrome.Light;

    /// <summary>Whether more rows lie out of sight, which the bar then tells.</summary>
    public bool ShowsBar => MaxOffset > NEAR;

    private float Pitch =>
        grid.Children.OfType<Widget>().FirstOrDefault(cell => cell.Active) is { } cell
            ? cell.ActualSize.Y + grid.Gap.Y
            : 0;

    private float Edges => grid.Padding.Top + grid.Padding.Bottom;

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var size = base.MeasureContent(available);
        if (Pitch <= 0)
            return size;
        var rows = MathF.Max(1, MathF.Floor((size.Y - Edges + grid.Gap.Y) / Pitch));
        return size with { Y = MathF.Min(size.Y, rows * Pitch - grid.Gap.Y + Edges) };
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var pitch = Pitch;
        if (IsScrolling || pitch <= 0)
            return;
        var rest = Math.Clamp(MathF.Round(ScrollOffset / pitch) * pitch, 0, MaxOffset);
        if (MathF.Abs(rest - ScrollOffset) > NEAR)
            ScrollTo(rest, SETTLE_SECONDS);
    }

    protected override void DrawOverChildren(SKCanvas canvas, SKRect bounds)
    {
        if (!ShowsBar)
            return;
        var (view, range) = (ActualSize.Y, MaxOffset);
        var length = MathF.Max(MIN_THUMB_LENGTH, view * view / (view + range));
        var x = ActualSize.X - BAR_INSET;
        var radius = BAR_WIDTH / 2;
        canvas.DrawRounded(SKRect.Create(x, 0, BAR_WIDTH, view), radius, Paints.Fill(TrackColor));
        var top = (view - length) * Math.Clamp(ScrollOffset / range, 0, 1);
        canvas.DrawRounded(SKRect.Create(x, top, BAR_WIDTH, length), radius, Paints.Fill(ThumbColor));
    }
}

using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>The outline an item cell is drawn in.</summary>
public enum FrameShape
{
    /// <summary>A rounded card, the look of most items.</summary>
    Card,

    /// <summary>A shield with a pointed foot, for a brand hero's own portrait.</summary>
    Crest,

    /// <summary>A six-sided tile, for a brand hero's emblem among other rewards.</summary>
    Hexagon,
}

/// <summary>An icon on the colour of its rarity, with an amount in the corner. Its parts follow its size.</summary>
public class ItemFrame : Widget
{
    /// <summary>The depth of the shaded lip under a shaped frame, as a share of its size.</summary>
    private const float LIP_SHARE = 0.05f;

    private SKPath? _outer;
    private SKPath? _face;
    private SKSize _pathSize;
    private FrameShape _pathShape;

    private const float HALO_SHARE = 0.34f;

    /// <summary>Small enough for an exact amount of fifteen digits.</summary>
    private const float LEAST_TEXT_SIZE = 9;

    public ItemFrame(RarityType rarity = RarityType.Common, float size = Theme.CellSize)
    {
        Rarity = rarity;
        Amount = CornerText(size, Anchor.BottomRight);
        this.Size(size).With(Icon, Amount);
    }

    public Image Icon { get; } = new Image().Anchored(0.1f, 0.08f, 0.9f, 0.88f);

    public Label Amount { get; }

    public RarityType Rarity { get; set; }

    public FrameShape Shape { get; set; }

    /// <summary>Clear it to show the icon and the amount alone.</summary>
    public bool ShowsFrame { get; set; } = true;

    /// <summary>A text for a corner of a cell of this size.</summary>
    public static Label CornerText(float cellSize, Anchor corner) =>
        new Label(
            "",
            Theme.Outlined with
            {
                Size = MathF.Round(Math.Clamp(cellSize * 0.22f, 28, 48)),
                MinSize = LEAST_TEXT_SIZE,
            }
        )
            .TextAt(corner)
            .Fill()
            .Padding(11, 5);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (!ShowsFrame)
            return;
        if (Shape == FrameShape.Card)
            Theme.Of(Rarity).Framed.Draw(canvas, bounds);
        else
            DrawShaped(canvas, bounds, Theme.Of(Rarity));
        var radius = Math.Min(bounds.Width, bounds.Height) * HALO_SHARE;
        canvas.DrawCircle(bounds.MidX, bounds.MidY - 4, radius, Paints.Fill(Color.White.WithAlpha(0.28f)));
    }

    private void DrawShaped(SKCanvas canvas, SKRect bounds, Palette palette)
    {
        if (_outer is null || _face is null || bounds.Size != _pathSize || Shape != _pathShape)
        {
            (_pathSize, _pathShape) = (bounds.Size, Shape);
            var whole = SKRect.Create(bounds.Size);
            var lip = Math.Min(whole.Width, whole.Height) * LIP_SHARE;
            var face = new SKRect(lip, lip, whole.Right - lip, whole.Bottom - lip * 2.2f);
            _outer?.Dispose();
            _face?.Dispose();
            (_outer, _face) = (Outline(whole, Shape), Outline(face, Shape));
        }
        var saved = canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.DrawPath(_outer, Paints.Fill(palette.Shade));
        canvas.DrawPath(_face, Paints.Fill(palette.Base));
        canvas.DrawPath(_outer, Paints.Stroke(Theme.Outline, Theme.OutlineWidth));
        canvas.RestoreToCount(saved);
    }

    /// <summary>Made again only when the frame is resized or reshaped.</summary>
    private static SKPath Outline(SKRect r, FrameShape shape)
    {
        using var path = new SKPathBuilder();
        if (shape == FrameShape.Hexagon)
        {
            var inset = r.Width * 0.25f;
            path.MoveTo(r.Left + inset, r.Top);
            path.LineTo(r.Right - inset, r.Top);
            path.LineTo(r.Right, r.MidY);
            path.LineTo(r.Right - inset, r.Bottom);
            path.LineTo(r.Left + inset, r.Bottom);
            path.LineTo(r.Left, r.MidY);
            path.Close();
            return path.Detach();
        }
        var corner = r.Width * 0.16f;
        var shoulder = r.Top + r.Height * 0.62f;
        path.MoveTo(r.Left + corner, r.Top);
        path.LineTo(r.Right - corner, r.Top);
        path.QuadTo(r.Right, r.Top, r.Right, r.Top + corner);
        path.LineTo(r.Right, shoulder);
        path.QuadTo(r.Right, r.Bottom - r.Height * 0.12f, r.MidX, r.Bottom);
        path.QuadTo(r.Left, r.Bottom - r.Height * 0.12f, r.Left, shoulder);
        path.LineTo(r.Left, r.Top + corner);
        path.QuadTo(r.Left, r.Top, r.Left + corner, r.Top);
        path.Close();
        return path.Detach();
    }
}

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

    // Sizes a shaped frame is drawn at: a few in the game, more while one grows.
    private const int MOST_SHAPED_SIZES = 32;

    private static readonly Dictionary<(SKSize, FrameShape), (SKPath Outer, SKPath Face)> ShapedPaths = [];

    private Look? _look;

    private const float HALO_SHARE = 0.34f;

    /// <summary>How far in from the frame's edge its face begins at the sides: the bevel under the outline.</summary>
    public const float FACE_INSET = 8;

    /// <summary>How far an outlined text's outline reaches past its letters, as a share of its size.</summary>
    public const float TEXT_OUTLINE_REACH = 0.12f;

    // Enough to keep the letters' outline off the frame's own at the top and the foot.
    private const float CORNER_TEXT_FOOT = 8;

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

    /// <summary>
    /// A text for a corner of a cell of this size. Its outline stays on the cell's face, clear of the frame's outline
    /// and lip: an amount too wide for that shrinks, where "12.2K" ran onto the edge of a large cell.
    /// </summary>
    public static Label CornerText(float cellSize, Anchor corner)
    {
        var size = MathF.Round(Math.Clamp(cellSize * 0.22f, 28, 48));
        return new Label("", Theme.Outlined with { Size = size, MinSize = LEAST_TEXT_SIZE })
            .TextAt(corner)
            .Fill()
            .Padding(MathF.Ceiling(FACE_INSET + size * TEXT_OUTLINE_REACH), CORNER_TEXT_FOOT);
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (!ShowsFrame)
            return;
        if (_look is not { } look || look.Rarity != Rarity || look.Shape != Shape)
            _look = look = new Look(Rarity, Shape);
        PaintedOnce.Draw(look, canvas, bounds);
    }

    /// <summary>
    /// The frame of a rarity and a shape, as a surface: a grid of cells that stands still copies each frame from
    /// pixels painted once, and cells alike in rarity, shape and size share them.
    /// </summary>
    private sealed record Look(RarityType Rarity, FrameShape Shape) : IPaintedOnce
    {
        public float Reach => Theme.OutlineWidth / 2 + 2;

        public void Paint(SKCanvas canvas, SKRect bounds)
        {
            var palette = Theme.Of(Rarity);
            if (Shape == FrameShape.Card)
                ((IPaintedOnce)palette.Framed).Paint(canvas, bounds);
            else
                DrawShaped(canvas, bounds, palette);
            var radius = Math.Min(bounds.Width, bounds.Height) * HALO_SHARE;
            canvas.DrawCircle(bounds.MidX, bounds.MidY - 4, radius, Paints.Fill(Color.White.WithAlpha(0.28f)));
        }

        private void DrawShaped(SKCanvas canvas, SKRect bounds, Palette palette)
        {
            var (outer, face) = Paths(bounds.Size, Shape);
            var saved = canvas.Save();
            canvas.Translate(bounds.Left, bounds.Top);
            canvas.DrawPath(outer, Paints.Fill(palette.Shade));
            canvas.DrawPath(face, Paints.Fill(palette.Base));
            canvas.DrawPath(outer, Paints.Stroke(Theme.Outline, Theme.OutlineWidth));
            canvas.RestoreToCount(saved);
        }
    }

    // The shaped frames' outlines by size, made once: a frame that moves is painted each frame.
    private static (SKPath Outer, SKPath Face) Paths(SKSize size, FrameShape shape)
    {
        if (ShapedPaths.TryGetValue((size, shape), out var paths))
            return paths;
        if (ShapedPaths.Count >= MOST_SHAPED_SIZES)
        {
            foreach (var (outer, face) in ShapedPaths.Values)
            {
                outer.Dispose();
                face.Dispose();
            }
            ShapedPaths.Clear();
        }
        var whole = SKRect.Create(size);
        var lip = Math.Min(whole.Width, whole.Height) * LIP_SHARE;
        var inner = new SKRect(lip, lip, whole.Right - lip, whole.Bottom - lip * 2.2f);
        return ShapedPaths[(size, shape)] = (Outline(whole, shape), Outline(inner, shape));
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

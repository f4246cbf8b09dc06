/*
 * Compares two ways of putting an image on a canvas: the sprite's own drawing with a tinted paint,
 * and a stencil that fills its shapes in that tint. Drawn gives both the same small bitmap, ground
 * and turn, and Difference sorts their byte differences into those within even areas and those at
 * edges, so that each kind has its own limit. The two picture tests run through the list in Ways,
 * one over the listed sprites and one over a drawing of overlapping strokes. The last test draws
 * nothing and checks which SVG shapes Stencil.Read accepts and which it answers with null.
 */
using System.Xml.Linq;
using SkiaSharp;
using Wildmarch.Engine.Animation;

namespace Wildmarch.Engine.Tests.Animation;

public sealed class StencilTests
{
    /// <summary>
    /// Width and height of the bitmap in pixels. A square target 60 wide stays inside it at any
    /// turn, as its diagonal is about 85.
    /// </summary>
    private const int SIDE = 96;
    /// <summary>
    /// Serves twice: as the difference allowed within even areas, and as the step between
    /// neighbouring pixels above which Difference calls a place an edge.
    /// </summary>
    private const int ROUNDING = 2;

    // Under half a pixel's coverage of the brightest colour added to the ground, which a thin bar turned comes near.
    private const int EDGE = 112;

    /// <summary>
    /// Opaque and of middling brightness, so that blended and added tints both show. Adding can
    /// raise red by 55, green by 85 and blue by 135 before they stop at 255.
    /// </summary>
    private static readonly SKColor Ground = new(200, 170, 120);

    [Fact]
    public void Flat_grey_shapes_filled_in_a_colour_look_as_their_picture_tinted()
    {
        // Mismatches are gathered and asserted once at the end, so that one run names all the
        // sprites and ways that differ.
        List<string> unlike = [];
        var stencils = 0;
        foreach (var address in Sprites.List())
        {
            var sprite = Sprites.Get(address);
            if (Stencil.Of(sprite) is not { } stencil)
                continue;
            stencils++;
            foreach (var (degrees, tint, additive) in Ways)
            {
                // Centred on the origin, which Drawn moves to the bitmap's middle, with the
                // sprite's proportions kept: a sprite of 128 by 64 gets a target from (-30, -15)
                // that is 60 wide and 30 high.
                var target = SKRect.Create(
                    -30f,
                    -30f * sprite.Size.Y / sprite.Size.X,
                    60f,
                    60f * sprite.Size.Y / sprite.Size.X
                );
                var picture = Drawn(
                    degrees,
                    canvas => sprite.Draw(canvas, target, Paints.Image(tint, additive: additive))
                );
                // The matrix and clip are read inside the callback, after Drawn has moved and
                // turned the canvas, so the stencil is placed just as the picture is.
                var filled = Drawn(
                    degrees,
                    canvas => stencil.Draw(canvas, canvas.TotalMatrix, target, tint, additive, canvas.DeviceClipBounds)
                );
                var (within, atEdges) = Difference(picture, filled);
                // The same colours within their rounding, and the same edges but for their smoothing: a picture
                // stretched softens an edge over about a pixel, where a shape filled smooths it within one.
                if (within > ROUNDING || atEdges > EDGE)
                    unlike.Add($"{address} at {degrees} degrees: {within} apart within, {atEdges} at edges");
            }
        }
        Assert.Empty(unlike);
        // Without this the test would pass with nothing compared if Stencil.Of answered null for
        // the whole list.
        Assert.True(stencils >= 4, $"Only {stencils} pictures are flat grey shapes.");
    }

    [Fact]
    public void Opaque_shapes_of_one_shade_that_overlap_are_filled_as_one_with_no_seam_where_they_meet()
    {
        // A branch that starts within a bolt's stroke, as the lightning's do.
        var svg = XElement.Parse(
            """<svg xmlns="http://www.w3.org/2000/svg" width="48" height="48" viewBox="0 0 48 48"><g fill="none" stroke="#fff" stroke-linecap="round" stroke-linejoin="round"><path d="M8 44L20 24L14 18L26 4" stroke-width="7"/><path d="M17 21L34 26L40 38" stroke-width="4"/></g></svg>"""
        );
        var sprite = Sprite.FromSvg("branching", () => svg);
        var stencil = Stencil.Read(svg)!;
        var target = SKRect.Create(-40f, -40f, 80f, 80f);
        foreach (var (degrees, tint, additive) in Ways)
        {
            var picture = Drawn(degrees, canvas => sprite.Draw(canvas, target, Paints.Image(tint, additive: additive)));
            var filled = Drawn(
                degrees,
                canvas => stencil.Draw(canvas, canvas.TotalMatrix, target, tint, additive, canvas.DeviceClipBounds)
            );
            // Where two strokes overlap, the picture is one even colour, so a seam in the filled
            // shapes there counts as a difference within. Edges are left out of this check.
            Assert.InRange(Difference(picture, filled).Within, 0, ROUNDING);
        }
    }

    /// <summary>
    /// Overlap matters only with opacity: the faded triangle ends at y 30 and the circle beside it
    /// starts at 34, so they pass, while a half-opaque circle centred at y 10 lies on the triangle
    /// and is refused. Rings of radius 14 and 10 with strokes 4 wide just meet at 12 and pass.
    /// </summary>
    [Theory]
    [InlineData("""<path d="M0 0H40L20 30Z" fill="#fff"/>""", true)]
    [InlineData(
        """<path d="M0 0H40L20 30Z" fill="#fff" opacity=".4"/><circle cx="20" cy="40" r="6" fill="#ccc"/>""",
        true
    )]
    [InlineData(
        """<circle cx="24" cy="24" r="14" fill="none" stroke="#fff" stroke-width="4"/><circle cx="24" cy="24" r="10" fill="none" stroke="#fff" stroke-width="4" opacity=".3"/>""",
        true
    )]
    [InlineData(
        """<circle cx="24" cy="24" r="14" fill="#fff" fill-opacity=".2" stroke="#fff" stroke-width="4"/>""",
        true
    )]
    [InlineData("""<path d="M0 0H40L20 30Z" fill="#e2e2e2"/><circle cx="20" cy="10" r="6" fill="#fff"/>""", true)]
    [InlineData(
        """<path d="M0 0H40L20 30Z" fill="#fff"/><circle cx="20" cy="10" r="8" fill="#fff" opacity=".5"/>""",
        false
    )]
    [InlineData("""<circle cx="24" cy="24" r="14" fill="#fff" stroke="#fff" stroke-width="4" opacity=".5"/>""", false)]
    [InlineData("""<path d="M0 0H40L20 30Z" fill="#ffc83d"/>""", false)]
    [InlineData("""<path d="M0 0H40L20 30Z" fill="#fff" stroke="#ffc83d" stroke-width="4"/>""", false)]
    [InlineData("""<path d="M0 0H40L20 30Z" fill="#fff" transform="rotate(20)"/>""", false)]
    [InlineData(
        """<g fill="#fff"><path d="M0 0H40L20 30Z"/><g stroke="#ccc"><circle cx="20" cy="40" r="6"/></g></g>""",
        true
    )]
    [InlineData("""<g opacity=".5"><path d="M0 0H40L20 30Z" fill="#fff"/></g>""", false)]
    [InlineData("""<g transform="rotate(20)"><path d="M0 0H40L20 30Z" fill="#fff"/></g>""", false)]
    [InlineData("""<g fill="#ffc83d"><path d="M0 0H40L20 30Z"/></g>""", false)]
    [InlineData(
        """<radialGradient id="g"><stop stop-color="#fff"/></radialGradient><circle cx="24" cy="24" r="14" fill="url(#g)"/>""",
        false
    )]
    public void Only_flat_grey_shapes_none_showing_through_another_make_a_stencil(string shapes, bool isStencil)
    {
        var svg = XElement.Parse(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="48" height="48" viewBox="0 0 48 48">{shapes}</svg>"""
        );
        Assert.Equal(isStencil, Stencil.Read(svg) is not null);
    }

    // Upright and turned, tinted, faded and added.
    private static readonly (float Degrees, Color Tint, bool Additive)[] Ways =
    [
        (0f, Color.White, false),
        (0f, new Color(1f, 0.42f, 0.17f, 0.8f), false),
        (37f, new Color(0.56f, 0.48f, 1f, 0.5f), false),
        (118f, new Color(0.42f, 0.82f, 1f, 0.9f), true),
    ];

    /// <summary>
    /// Runs the callback on a fresh canvas whose origin is the bitmap's middle, and returns the
    /// pixels as four bytes each, row by row, the layout that Index counts on.
    /// </summary>
    private static byte[] Drawn(float degrees, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(SIDE, SIDE);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ground);
        // Moved first and turned second, so the turn is about the middle. The other way round, the
        // middle itself would swing about the bitmap's corner.
        canvas.Translate(SIDE / 2f, SIDE / 2f);
        canvas.RotateDegrees(degrees);
        draw(canvas);
        return bitmap.Bytes;
    }

    /// <summary>
    /// The most that a pixel within the shapes or the ground lies apart, where the picture's pixels around it are all
    /// alike, and the most that one does at an edge.
    /// </summary>
    private static (int Within, int AtEdges) Difference(byte[] picture, byte[] other)
    {
        var (within, atEdges) = (0, 0);
        for (var y = 0; y < SIDE; y++)
        for (var x = 0; x < SIDE; x++)
        {
            var gap = Gap(picture, other, Index(x, y), Index(x, y));
            var isEdge = false;
            // Edges are judged from the picture alone, over the pixel and its eight neighbours. An
            // edge that shows only in the other image therefore counts as a difference within,
            // under the strict limit.
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                isEdge |= Gap(picture, picture, Index(x, y), Index(x + dx, y + dy)) > ROUNDING;
            if (isEdge)
                atEdges = Math.Max(atEdges, gap);
            else
                within = Math.Max(within, gap);
        }
        return (within, atEdges);
    }

    /// <summary>
    /// Offset of a pixel's first byte: (1, 2) gives 4 * (2 * 96 + 1) = 772. Coordinates are
    /// clamped, so a neighbour beyond the border is the nearest border pixel and makes no edge
    /// there.
    /// </summary>
    private static int Index(int x, int y) => 4 * (Math.Clamp(y, 0, SIDE - 1) * SIDE + Math.Clamp(x, 0, SIDE - 1));

    /// <summary>
    /// The largest difference in any one of the four channels, not their sum: 200, 170, 120, 255
    /// against 198, 175, 120, 255 gives 5.
    /// </summary>
    private static int Gap(byte[] one, byte[] other, int at, int otherAt)
    {
        var gap = 0;
        for (var channel = 0; channel < 4; channel++)
            gap = Math.Max(gap, Math.Abs(one[at + channel] - other[otherAt + channel]));
        return gap;
    }
}

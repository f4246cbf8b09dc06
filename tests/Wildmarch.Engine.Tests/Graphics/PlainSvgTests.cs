/*
 * Compares pictures made by SvgPicture.TryReadPlain with a reference, by drawing both into bitmaps
 * of equal size and counting channel values that differ. For art files and gradients the reference
 * is SvgPicture.ReadAnything; for clipped and faded groups it is the same reader given slightly
 * altered markup that should look the same. Plain wraps bare shapes in a 64 by 48 picture, while
 * Pixels and Raster stretch a picture over its bitmap. The tolerances differ by test, from a
 * limited number of edge values to none at all.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Tests.Graphics;

public sealed class PlainSvgTests
{
    private const int SIDE = 96;

    [Fact]
    public void Art_read_directly_looks_as_the_library_draws_it()
    {
        // Gathers every mismatch before asserting, so that one run names all the files that
        // differ, with their counts.
        List<string> unlike = [];
        var files = ContentFiles.List("art", "*.svg").ToList();
        var plain = 0;
        foreach (var file in files)
        {
            var svg = XElement.Parse(ContentFiles.ReadText(file));
            // Null means the direct reader declined the file; it is then not compared, only
            // missing from the plain count.
            using var direct = SvgPicture.TryReadPlain(svg);
            if (direct is null)
                continue;
            plain++;
            using var reference = SvgPicture.ReadAnything(svg)!;
            // Counts channel values, four to a pixel, so a pixel off in all its channels counts
            // four times. Up to 96 of the 36,864 values may be more than 64 apart.
            var differing = Pixels(direct).Zip(Pixels(reference), (a, b) => Math.Abs(a - b)).Count(gap => gap > 64);
            // The bounds are compared on their own because Pixels scales by each picture's own
            // CullRect, which would hide a difference in size.
            if (direct.CullRect != reference.CullRect || differing > SIDE)
                unlike.Add($"{file}: {differing}");
        }
        Assert.Empty(unlike);
        // Without this a reader that declined everything would pass, as nothing would be compared.
        // Of 100 files at least 91 must be read directly, and an empty list fails too, since 0 is
        // not above 0.
        Assert.True(plain > files.Count * 0.9, $"Only {plain} of {files.Count} pictures take the quick way.");
    }

    [Fact]
    public void Anything_else_is_left_to_the_library()
    {
        var svg = XElement.Parse(
            """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><polygon points="0,0 8,0 8,8 0,8" style="fill:white"/></svg>"""
        );
        Assert.Null(SvgPicture.TryReadPlain(svg));
        // The white polygon covers the whole picture, so a lowest value of 255 over all channels,
        // alpha included, shows that Read still drew it everywhere.
        Assert.Equal(byte.MaxValue, Pixels(SvgPicture.Read(svg)!).Min());
    }

    // Gradients are painted from small stretched pictures of them where that looks the same, and as they are elsewhere.
    [Theory]
    [InlineData(
        """<linearGradient id="g" x2="0" y2="1"><stop offset=".1" stop-color="#2b1230"/><stop offset=".92" stop-color="#f0663d"/></linearGradient><rect width="64" height="48" fill="url(#g)"/>"""
    )]
    [InlineData(
        """<linearGradient id="g" gradientUnits="userSpaceOnUse" x1="20" x2="40"><stop offset="0" stop-color="#fff"/><stop offset=".5" stop-color="#08f" stop-opacity=".5"/><stop offset="1" stop-color="#000"/></linearGradient><rect x="4" y="4" width="56" height="40" fill="url(#g)" opacity=".7"/>"""
    )]
    [InlineData(
        """<linearGradient id="g" x1="0" y1="1" x2="0" y2="0"><stop offset="0" stop-color="#f00"/><stop offset="1" stop-color="#00f"/></linearGradient><circle cx="32" cy="24" r="20" fill="url(#g)"/>"""
    )]
    [InlineData(
        """<radialGradient id="g" gradientUnits="userSpaceOnUse" cx="32" cy="24" r="22"><stop offset=".2" stop-color="#fff" stop-opacity=".8"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient><circle cx="32" cy="24" r="22" fill="url(#g)" opacity=".45"/><path d="M32 24L20 2H44ZM32 24L60 40L50 46Z" fill="url(#g)"/>"""
    )]
    [InlineData(
        """<radialGradient id="g"><stop offset="0" stop-color="#ff0"/><stop offset="1" stop-color="#a30"/></radialGradient><ellipse cx="32" cy="24" rx="28" ry="14" fill="url(#g)"/>"""
    )]
    [InlineData(
        """<linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#0f0"/><stop offset="1" stop-color="#f0f"/></linearGradient><rect x="16" y="8" width="32" height="32" fill="url(#g)" transform="rotate(30 32 24)"/>"""
    )]
    [InlineData(
        """<linearGradient id="g"><stop offset=".5" stop-color="#000"/><stop offset=".5" stop-color="#fff"/></linearGradient><rect width="64" height="48" fill="url(#g)"/>"""
    )]
    public void A_gradient_looks_as_the_library_draws_it_when_large(string shapes)
    {
        // Ten times the 64 by 48 picture on both axes, so that a gradient's steps are spread over
        // many pixels.
        const int WIDTH = 640;
        var svg = XElement.Parse(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="64" height="48" viewBox="0 0 64 48">{shapes}</svg>"""
        );
        using var direct = SvgPicture.TryReadPlain(svg)!;
        using var reference = SvgPicture.ReadAnything(svg)!;
        // Gives 640 * 480 * 4 = 1,228,800 gaps. Fewer than 2,560 of them may exceed 3, and fewer
        // than 640 may exceed 24.
        var gaps = Pixels(direct, WIDTH, 480).Zip(Pixels(reference, WIDTH, 480), (a, b) => Math.Abs(a - b)).ToList();
        // Only edges may differ by more than rounding, as two rasterisers cover them a little differently.
        Assert.True(gaps.Count(gap => gap > 3) < WIDTH * 4, $"{gaps.Count(gap => gap > 3)} values apart.");
        Assert.True(gaps.Count(gap => gap > 24) < WIDTH, $"{gaps.Count(gap => gap > 24)} values far apart.");
    }

    // The clip's own shape is filled before the clip is set; all else in the group is still cut to it.
    [Theory]
    [InlineData(
        """<clipPath id="c"><path id="s" d="M8 8Q32 2 56 8C60 30 44 44 32 46C20 44 4 30 8 8z"/></clipPath><g clip-path="url(#c)"><use href="#s" fill="#b34d32"/><use href="#s" x="7" y="-5" fill="#e08a52"/><path d="M2 30H40" stroke="#fff" stroke-width="6"/></g><use href="#s" fill="none" stroke="#2a1f3d" stroke-width="3"/>"""
    )]
    [InlineData(
        """<clipPath id="c"><path id="s" d="M8 8H56V40H8z"/></clipPath><g clip-path="url(#c)"><rect width="64" height="48" fill="#4fb2f7"/><use href="#s" fill="#fff"/></g>"""
    )]
    [InlineData(
        """<clipPath id="c"><path id="s" d="M8 8H56V40H8zM20 16H44V32H20z"/></clipPath><g clip-path="url(#c)"><use href="#s" fill="#6fd65a" fill-rule="evenodd"/><use href="#s" fill="none" stroke="#c9304e" stroke-width="8"/></g>"""
    )]
    public void A_clipped_group_looks_as_when_the_clip_is_set_first(string shapes)
    {
        const int WIDTH = 256;
        const int HEIGHT = 192;
        // Something else first in the group makes the clip be set before any of its shapes.
        using var quick = Plain(shapes);
        // The replacement needs clip-path to be the last attribute of its group, written exactly
        // so. With a case where it did not match, both pictures would be the same and the
        // comparison would prove nothing.
        using var clippedFirst = Plain(shapes.Replace("""clip-path="url(#c)">""", """clip-path="url(#c)"><g/>"""));
        using var a = Raster(quick, WIDTH, HEIGHT);
        using var b = Raster(clippedFirst, WIDTH, HEIGHT);
        var (near, far) = (0, 0);
        // The spans look straight into the bitmaps' pixels without a copy, so both bitmaps must
        // stay undisposed until the loop ends.
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        // A value more than 24 apart counts in both near and far. At this size there are 196,608
        // values, of which fewer than 256 may be near and none far.
        for (var i = 0; i < left.Length; i++)
            (near, far) = (
                near + (Math.Abs(left[i] - right[i]) > 3 ? 1 : 0),
                far + (Math.Abs(left[i] - right[i]) > 24 ? 1 : 0)
            );
        // Only where the clip's edge crosses a pixel may they differ, and there by little.
        Assert.True(near < WIDTH && far == 0, $"{near} values apart, {far} far apart.");
    }

    // A faded group's layer reaches only as far right and down as its shapes, and from their top. A stroke, which may be smoothed a pixel
    // beyond its shape, takes a layer of the whole canvas for the group that holds it: with one that draws nothing,
    // the same group makes the reference.
    [Theory]
    [InlineData(
        """<g opacity=".4"><circle cx="20" cy="30" r="9" fill="#4fb2f7"/><circle cx="20" cy="30" r="5" fill="#fff"/></g>"""
    )]
    [InlineData(
        """<rect width="64" height="48" fill="#243f86"/><g opacity=".3" transform="rotate(20 40 20)"><rect x="30" y="10" width="21" height="7" rx="2" fill="#ffe98a"/><path d="M30 10h9v30z" fill="#f0f"/></g>"""
    )]
    [InlineData(
        """<g opacity=".8"><ellipse cx="60" cy="44" rx="12" ry="9" fill="#0f0"/><g opacity=".5"><circle cx="8" cy="6" r="7.3" fill="#f00"/><rect x="5" y="3" width="5" height="5" fill="#00f"/></g></g>"""
    )]
    [InlineData(
        """<defs><path id="s" d="M2 2Q30 0 33 21z"/></defs><g opacity=".6"><use href="#s" x="13" y="9" fill="#c9304e"/><use href="#s" fill="#6fd65a" transform="scale(1.3)"/></g>"""
    )]
    [InlineData(
        """<g opacity=".7"><circle cx="50" cy="20" r="10" fill="#fff" stroke="#2a1f3d" stroke-width=".5"/></g>"""
    )]
    // Low in the picture, a gradient whose pixels are dithered by their place.
    [InlineData(
        """<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1f3a78"/><stop offset="1" stop-color="#ffc83d"/></linearGradient><radialGradient id="r"><stop offset="0" stop-color="#a5dcff"/><stop offset="1" stop-color="#a5dcff" stop-opacity="0"/></radialGradient></defs><g opacity=".45"><rect x="3" y="27.3" width="50" height="19" fill="url(#g)"/><ellipse cx="30" cy="39" rx="21" ry="6.6" fill="url(#r)"/></g>"""
    )]
    public void A_faded_group_paints_as_in_a_layer_of_the_whole_canvas(string shapes)
    {
        using var quick = Plain(shapes);
        // Each closing tag gets the stroke, so in nested groups the inner and the outer one both
        // take the whole canvas. A case needs at least one closing g tag, or it would be compared
        // with itself.
        using var whole = Plain(shapes.Replace("</g>", """<path d="M0 0" stroke="#000"/></g>"""));
        // From about a ninth of the picture's size to ten times it. Sizes such as 29 by 22 scale
        // the axes by slightly different amounts, 0.453 and 0.458, and put the shapes' edges at
        // fractions of a pixel.
        foreach (var (width, height) in new[] { (7, 5), (29, 22), (64, 48), (97, 73), (640, 480) })
        {
            using var a = Raster(quick, width, height);
            using var b = Raster(whole, width, height);
            // No tolerance here: a single differing value fails, and the message gives the size at
            // which it happened.
            Assert.True(a.GetPixelSpan().SequenceEqual(b.GetPixelSpan()), $"They differ at {width} by {height}.");
        }
    }

    /// <summary>
    /// The shapes must be ones the direct reader accepts, as its null is not checked here. The
    /// caller disposes the picture.
    /// </summary>
    private static SKPicture Plain(string shapes) =>
        SvgPicture.TryReadPlain(
            XElement.Parse(
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="64" height="48" viewBox="0 0 64 48">{shapes}</svg>"""
            )
        )!;

    /// <summary>
    /// Returns the live bitmap, which the caller must dispose, so that its pixels can be read as a
    /// span. Clearing first makes whatever the picture leaves uncovered transparent.
    /// </summary>
    private static SKBitmap Raster(SKPicture picture, int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>
    /// Draws as Raster does but returns a copy of the bytes, which outlives the bitmap disposed
    /// here. At the default square size a picture of another shape is stretched unevenly, which
    /// does no harm as both sides of a comparison are stretched alike.
    /// </summary>
    private static byte[] Pixels(SKPicture picture, int width = SIDE, int height = SIDE)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }
}

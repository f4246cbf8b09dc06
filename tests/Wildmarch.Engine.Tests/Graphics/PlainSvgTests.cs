using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Tests.Graphics;

public sealed class PlainSvgTests
{
    private const int Side = 96;

    [Fact]
    public void Art_read_directly_looks_as_the_library_draws_it()
    {
        List<string> unlike = [];
        var files = ContentFiles.List("art", "*.svg").ToList();
        var plain = 0;
        foreach (var file in files)
        {
            var svg = XElement.Parse(ContentFiles.ReadText(file));
            using var direct = SvgPicture.TryReadPlain(svg);
            if (direct is null)
                continue;
            plain++;
            using var reference = SvgPicture.ReadAnything(svg)!;
            var differing = Pixels(direct).Zip(Pixels(reference), (a, b) => Math.Abs(a - b)).Count(gap => gap > 64);
            if (direct.CullRect != reference.CullRect || differing > Side)
                unlike.Add($"{file}: {differing}");
        }
        Assert.Empty(unlike);
        Assert.True(plain > files.Count * 0.9, $"Only {plain} of {files.Count} pictures take the quick way.");
    }

    [Fact]
    public void Anything_else_is_left_to_the_library()
    {
        var svg = XElement.Parse(
            """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><polygon points="0,0 8,0 8,8 0,8" style="fill:white"/></svg>"""
        );
        Assert.Null(SvgPicture.TryReadPlain(svg));
        Assert.Equal(byte.MaxValue, Pixels(SvgPicture.Read(svg)!).Min());
    }

    private static byte[] Pixels(SKPicture picture)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Side / picture.CullRect.Width, Side / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }
}

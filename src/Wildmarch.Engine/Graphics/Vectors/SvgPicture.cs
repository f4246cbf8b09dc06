using System.Runtime.CompilerServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Wildmarch.Engine.Graphics;

/// <summary>
/// Turns SVG into drawing calls. Plain shapes, which is all that most art holds, are read directly: the full library
/// takes milliseconds for an icon and a third of a second to warm up, which a window full of new art cannot afford.
/// </summary>
internal static class SvgPicture
{
    public static SKPicture? Read(XElement svg) => TryReadPlain(svg) ?? ReadAnything(svg);

    /// <summary>Null for a picture that holds more than plain shapes.</summary>
    public static SKPicture? TryReadPlain(XElement svg)
    {
        try
        {
            return PlainSvg.Record(svg);
        }
        catch (Exception error) when (error is NotSupportedException or FormatException)
        {
            return null;
        }
    }

    // Kept out of its caller, so that the library is loaded only when it is needed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SKPicture? ReadAnything(XElement svg)
    {
        // Threads that gather art may parse at once; the library is not known to allow that.
        lock (Library)
            return ReadWithLibrary(svg);
    }

    private static readonly Lock Library = new();

    private static SKPicture? ReadWithLibrary(XElement svg)
    {
        using var document = new SKSvg();
        if (document.FromSvg(svg.ToString(SaveOptions.DisableFormatting)) is not { } picture)
            return null;
        using var copy = new SKPictureRecorder();
        picture.Playback(copy.BeginRecording(picture.CullRect));
        return copy.EndRecording();
    }
}

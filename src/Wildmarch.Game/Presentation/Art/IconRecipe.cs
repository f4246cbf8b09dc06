using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Wildmarch.Presentation;

/// <summary>
/// An icon made of other pictures, written "SUBJECT [xCOPIES] [+ BADGE]". Each part is a sprite address, or the bare
/// name of a picture in content/art/symbols.
/// </summary>
public sealed partial record IconRecipe(string Subject, int Copies, string? Badge)
{
    public const string SymbolFolder = "symbols";

    private const float SIDE = 128f;
    private const float BADGED_SUBJECT_SIDE = 110f;
    private const float BADGE_SIDE = 66f;
    private const float COPY_SHRINK = 0.13f;

    public IEnumerable<string> Parts => Badge is null ? [Subject] : [Subject, Badge];

    public static IconRecipe Parse(string text)
    {
        var match = Syntax().Match(text);
        if (!match.Success)
            throw new ContentException($"The icon recipe \"{text}\" is not \"SUBJECT [x2|x3] [+ BADGE]\".");
        var (copies, badge) = (match.Groups["copies"], match.Groups["badge"]);
        return new(
            AddressOf(match.Groups["subject"].Value),
            copies.Success ? int.Parse(copies.Value, CultureInfo.InvariantCulture) : 1,
            badge.Success ? AddressOf(badge.Value) : null
        );
    }

    /// <summary>Its parts are found now, so that it paints on any thread.</summary>
    public Sprite ToSprite(string name)
    {
        var (subject, badge) = (Sprites.Get(Subject), Badge is null ? null : Sprites.Get(Badge));
        return new(
            name,
            new Vector2(SIDE),
            canvas => Paint(canvas, subject, badge),
            paintsAnywhere: true,
            uses: badge is null ? [subject] : [subject, badge]
        );
    }

    private void Paint(SKCanvas canvas, Sprite subject, Sprite? badge)
    {
        // Copies step down to the right, across the slant that blades and arrows are drawn at.
        var room = badge is null ? SIDE : BADGED_SUBJECT_SIDE;
        var side = Copies == 1 ? room : room * (1f - COPY_SHRINK * Copies);
        var step = Copies == 1 ? 0f : (room - side) / (Copies - 1);
        for (var copy = 0; copy < Copies; copy++)
            PaintPart(canvas, subject, copy * step, side);
        if (badge is not null)
            PaintPart(canvas, badge, SIDE - BADGE_SIDE, BADGE_SIDE);
    }

    private static void PaintPart(SKCanvas canvas, Sprite part, float offset, float side)
    {
        var scale = side / MathF.Max(part.Size.X, part.Size.Y);
        var corner = new Vector2(offset + side / 2) - part.Size * scale / 2;
        canvas.Save();
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(scale);
        canvas.ClipRect(SKRect.Create(part.Size.X, part.Size.Y));
        part.PaintVectors(canvas);
        canvas.Restore();
    }

    private static string AddressOf(string part) => part.Contains('/') ? part : $"{SymbolFolder}/{part}";

    [GeneratedRegex(@"^(?<subject>[\w/]+)( x(?<copies>[23]))?( \+ (?<badge>[\w/]+))?$")]
    private static partial Regex Syntax();
}

/*
 * Builds its picture once, in the constructor, from whether the battle was won, and keeps the
 * three moving pieces in an array. Enabling the widget rewinds those pieces and starts their
 * tweens, so the entrance belongs to enabling, not to construction.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The emblem and ribbon of a victory or a defeat. Its parts drop into place one after the other.</summary>
public sealed class ResultBanner : Widget
{
    private const float PART_SECONDS = 0.45f;
    private const float PART_INTERVAL = 0.25f;
    private const float START_SCALE = 2;

    private readonly Widget[] _parts;

    public ResultBanner(bool isWin, string subtitle, string? titleKey = null)
    {
        var ribbon = Kit.Ribbon(Tr(titleKey ?? (isWin ? "result_victory" : "result_defeat")))
            .Size(900, 204)
            .Grey(!isWin);
        ribbon.Caption.FontSize(92);
        _parts =
        [
            (isWin ? Laurels() : Kit.Icon(HudIcons.BrokenShield, 340)).At(0, -110),
            ribbon.At(0, 110),
            Kit.Text(subtitle, Theme.LargeText).Pin(Anchor.Bottom),
        ];
        // Children added later are drawn over earlier ones, so the rays lie behind the parts and
        // the sparkles above them; a defeat has neither.
        this.Height(560)
            .With(isWin ? new Rays(1200).At(0, -60) : null)
            .With(_parts)
            .With(isWin ? new SparkleBurst() : null);
    }

    protected override void OnEnabled()
    {
        foreach (var (index, part) in _parts.Index())
        {
            (part.Scale, part.Opacity) = (new(START_SCALE), 0);
            // Array order sets the timing: emblem, ribbon and subtitle start at 0, 0.25 and 0.5 s,
            // and the last settles at 0.95 s.
            part.ScaleTo(1, PART_SECONDS).SetEase(Ease.OutBack).SetDelay(index * PART_INTERVAL);
            part.FadeTo(1, PART_SECONDS).SetEase(Ease.OutQuint).SetDelay(index * PART_INTERVAL);
        }
    }

    private static Widget Laurels()
    {
        var rightWing = Kit.Icon(HudIcons.Wing, 300).At(230, 20);
        rightWing.Scale = new(-1, 1);
        return Stack(Kit.Icon(HudIcons.Wing, 300).At(-230, 20), rightWing, Kit.Icon(Icons.Trophy, 380));
    }
}

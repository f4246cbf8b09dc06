namespace Wildmarch.Screens.Battle;

/// <summary>
/// A band that sweeps across the sky with a word or two, and never takes a tap. It keeps just beneath the bar along the
/// top, above the fighters and the words and numbers over their heads, which it would cut through lower down.
/// </summary>
public sealed class BattleAnnouncement : Row
{
    private const float SWEEP_SECONDS = 0.3f;
    private const float HOLD_SECONDS = 1.1f;
    private const float GAP_BENEATH = 12;

    // The shade that the band's bevel casts below its foot, and a pixel or two of air.
    private const float BEVEL = 7;
    private const float SHADE_BELOW = BEVEL + 3;

    // Low enough to leave room beneath it for the words over a big boss that stands on a crag.
    private const float BAND_HEIGHT = 104;

    private readonly Image _icon = Kit.Icon(size: 84);
    private readonly Label _text = Kit.Text(size: Theme.TitleText);
    private Tween? _sweep;

    public BattleAnnouncement() =>
        this.With(_icon, _text)
            .Gap(20)
            .Justify(Align.Center)
            .Size(Canvas.Width, BAND_HEIGHT)
            .Pin(Anchor.Top)
            .PassThrough()
            .Hidden();

    /// <summary>What the band keeps beneath: the top bar, which grows as the bosses' bars come in.</summary>
    public Widget? Beneath { get; set; }

    /// <summary>True once the band has stood still for its whole hold, and so been read.</summary>
    public bool WasRead => !Active || _sweep is { Elapsed: >= SWEEP_SECONDS + HOLD_SECONDS };

    public void Show(string text, string icon, Palette palette)
    {
        this.KillTweens();
        (_text.Text, Active, Position, Opacity) = (text, true, new(Canvas.Width, 0), 0);
        KeepBeneath();
        _icon.SetSprite(icon);
        Background = new Box(palette.Shade.WithAlpha(0.9f)) { Shade = Theme.Outline, Bevel = new(0, BEVEL) };
        _sweep = Tween
            .Sequence()
            .Append(this.MoveXTo(0, SWEEP_SECONDS).SetEase(Ease.OutCubic))
            // Its leading stretch is as empty as its tail: it comes in faint, and is whole once its words are in sight.
            .Join(this.FadeTo(1, SWEEP_SECONDS).SetEase(Ease.Linear))
            .AppendInterval(HOLD_SECONDS)
            .Append(this.MoveXTo(-Canvas.Width, SWEEP_SECONDS).SetEase(Ease.InCubic))
            // Its words sit in its middle and leave first: the dark tail that follows them fades, not an empty slab.
            .Join(this.FadeTo(0, SWEEP_SECONDS))
            .SetTarget(this)
            .SetRealTime()
            .OnComplete(() => Active = false);
    }

    protected override void OnUpdate() => KeepBeneath();

    // The bar's own padding is empty sky: the band keeps beneath what the bar shows.
    private void KeepBeneath()
    {
        if (Beneath is not { } top || Parent is not Widget parent)
            return;
        Offset = new(0, BottomOf(top) - parent.CanvasRect.Y + GAP_BENEATH);
    }

    /// <summary>Where on the canvas the band's foot ends, its shade under it included.</summary>
    public float Foot => CanvasRect.MaxY + SHADE_BELOW;

    /// <summary>Where on the canvas the band ends, shown or not, beneath this top bar.</summary>
    public static float BandBottomBeneath(Widget top) => BottomOf(top) + GAP_BENEATH + BAND_HEIGHT;

    /// <summary>Where on the canvas what the top bar shows ends.</summary>
    public static float BottomOf(Widget top)
    {
        var bottom = top.CanvasRect.Y;
        var shown = top.Children;
        for (var index = 0; index < shown.Count; index++)
            if (shown[index] is Widget { ActiveInTree: true } part)
                bottom = Math.Max(bottom, part.CanvasRect.MaxY);
        return bottom;
    }

    /// <summary>Takes the band away at once, wherever its sweep stands.</summary>
    public void End()
    {
        this.KillTweens();
        (_sweep, Active) = (null, false);
    }
}

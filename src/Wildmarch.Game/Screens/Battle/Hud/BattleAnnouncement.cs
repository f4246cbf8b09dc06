namespace Wildmarch.Screens.Battle;

/// <summary>A band that sweeps across the sky with a word or two, and never takes a tap.</summary>
public sealed class BattleAnnouncement : Row
{
    private const float SWEEP_SECONDS = 0.3f;
    private const float HOLD_SECONDS = 1.1f;

    private readonly Image _icon = Kit.Icon(size: 130);
    private readonly Label _text = Kit.Text(size: Theme.HugeText);
    private Tween? _sweep;

    public BattleAnnouncement() =>
        this.With(_icon, _text)
            .Gap(24)
            .Justify(Align.Center)
            .Size(Canvas.Width, 150)
            .Pin(Anchor.Top, 0, 430)
            .PassThrough()
            .Hidden();

    /// <summary>True once the band has stood still for its whole hold, and so been read.</summary>
    public bool WasRead => !Active || _sweep is { Elapsed: >= SWEEP_SECONDS + HOLD_SECONDS };

    public void Show(string text, string icon, Palette palette)
    {
        this.KillTweens();
        (_text.Text, Active, Position) = (text, true, new(Canvas.Width, 0));
        _icon.SetSprite(icon);
        Background = new Box(palette.Shade.WithAlpha(0.9f)) { Shade = Theme.Outline, Bevel = new(0, 7) };
        _sweep = Tween
            .Sequence()
            .Append(this.MoveXTo(0, SWEEP_SECONDS).SetEase(Ease.OutCubic))
            .AppendInterval(HOLD_SECONDS)
            .Append(this.MoveXTo(-Canvas.Width, SWEEP_SECONDS).SetEase(Ease.InCubic))
            .SetTarget(this)
            .SetRealTime()
            .OnComplete(() => Active = false);
    }

    /// <summary>Takes the band away at once, wherever its sweep stands.</summary>
    public void End()
    {
        this.KillTweens();
        (_sweep, Active) = (null, false);
    }
}

/*
 * Tosses a drop, lets it rest for a moment, and then swaps the icon for a "+amount" text. Init
 * chains the toss to ShowAmount, whose sequence calls onCollect and finally ends the visual.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>A drop that lands, turns into its amount and is gone.</summary>
[Template(VFXKey.REWARD_VISUAL)]
public sealed class RewardResourceVisual : DropVisual
{
    private const float REST_SECONDS = 0.1f;
    private const float FADE_SECONDS = 0.2f;
    private const float POP_SECONDS = 0.1f;
    private const float HOLD_SECONDS = 0.5f;

    private readonly TextVisual _amount;

    public RewardResourceVisual() => _amount = Add(new TextVisual { FontSize = 1.3f, Color = Theme.Highlight });

    /// <summary>
    /// The text starts at scale zero, so it stays hidden until ShowAmount pops it in.
    /// </summary>
    public void Init(Vector2 spawnPosition, Drop drop, long number, Action? onCollect)
    {
        (_amount.Text, _amount.Scale) = ($"+{number}", Vector2.Zero);
        Toss(spawnPosition, drop)
            .OnComplete(() => Tween.Call(REST_SECONDS, () => ShowAmount(onCollect)).SetTarget(this).SetRealTime());
    }

    /// <summary>
    /// The icon fades and rises for 0.2 seconds while the text runs its own 0.7 second sequence.
    /// onCollect fires at 0.1 seconds, when the number has reached full size, and not at the end.
    /// </summary>
    private void ShowAmount(Action? onCollect)
    {
        Icon.FadeTintTo(0, FADE_SECONDS).SetTarget(this);
        Icon.MoveYTo(MaxOffset / 4, FADE_SECONDS).SetTarget(this);
        Tween
            .Sequence()
            .Append(_amount.ScaleTo(1, POP_SECONDS))
            .AppendCallback(() => onCollect?.Invoke())
            .AppendInterval(HOLD_SECONDS)
            .Append(_amount.ScaleTo(0, POP_SECONDS))
            .SetTarget(this)
            .OnComplete(OnCompletedAnimation);
    }
}

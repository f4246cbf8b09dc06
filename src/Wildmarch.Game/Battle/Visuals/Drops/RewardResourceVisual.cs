namespace Wildmarch.Battle.Visuals;

/// <summary>A drop that lands, turns into its amount and is gone.</summary>
[Template(VFXKey.REWARD_VISUAL)]
public sealed class RewardResourceVisual : DropVisual
{
    private const float RestSeconds = 0.1f;
    private const float FadeSeconds = 0.2f;
    private const float PopSeconds = 0.1f;
    private const float HoldSeconds = 0.5f;

    private readonly TextVisual _amount;

    public RewardResourceVisual() => _amount = Add(new TextVisual { FontSize = 1.3f, Color = Theme.Highlight });

    public void Init(Vector2 spawnPosition, Drop drop, long number, Action? onCollect)
    {
        (_amount.Text, _amount.Scale) = ($"+{number}", Vector2.Zero);
        Toss(spawnPosition, drop)
            .OnComplete(() => Tween.Call(RestSeconds, () => ShowAmount(onCollect)).SetTarget(this).SetRealTime());
    }

    private void ShowAmount(Action? onCollect)
    {
        Icon.FadeTintTo(0, FadeSeconds).SetTarget(this);
        Icon.MoveYTo(MaxOffset / 4, FadeSeconds).SetTarget(this);
        Tween
            .Sequence()
            .Append(_amount.ScaleTo(1, PopSeconds))
            .AppendCallback(() => onCollect?.Invoke())
            .AppendInterval(HoldSeconds)
            .Append(_amount.ScaleTo(0, PopSeconds))
            .SetTarget(this)
            .OnComplete(OnCompletedAnimation);
    }
}

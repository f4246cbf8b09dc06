namespace Wildmarch.Screens.CheckIn;

/// <summary>
/// One day of the row: its rewards, and a tap that claims it when it is the day to claim. A claimed day marks each of
/// its rewards, so that a wide day of several reads claimed across.
/// </summary>
public sealed class DailyCheckInItem : PerfectButton
{
    private const float CELL = 112;

    private readonly Label _dayText = Kit.Body(size: Theme.SmallText);
    private readonly Label _claimText = Kit.Text(Tr("claim"), Theme.SmallText);
    private readonly Row _rewards = Row().Gap(8).Centered();
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Pulse _bob = new();
    private int _dayId;
    private int _set;

    public DailyCheckInItem(bool isWide)
    {
        this.MinHeight(isWide ? 230 : 250)
            .Named("check_in_day")
            .With(
                Column(Stack(_dayText, _claimText).Height(44), _rewards.Grow()).Gap(6).Padding(12).Fill(),
                _dot.Pin(Anchor.TopRight, -14, 14)
            )
            .OnPurchase(OnClick);
    }

    /// <summary>Set after a claim, so that the window can show its rewards.</summary>
    public event Action<List<ResourceData>>? Claimed;

    public void Initialize(int dayId, int set)
    {
        (_dayId, _set) = (dayId, set);
        this.Named($"check_in_day_{dayId}");
        var state = CheckInCycle.StateOf(dayId);
        var isClaimable = state == CheckInDayState.Claimable;
        _rewards.SetChildren(
            CheckInCycle
                .RewardsOf(dayId, set)
                .Select(reward =>
                {
                    var cell = new ReturnResourcesObj(reward, CELL) { OnSelectActionCallback = ClaimFromCell };
                    cell.SetStatusResource(state == CheckInDayState.Claimed);
                    return cell;
                })
        );
        _dayText.Text = $"{Tr("day")} {dayId}";
        (_dayText.Active, _claimText.Active, _dot.Active) = (!isClaimable, isClaimable, isClaimable);
        Background = (
            isClaimable ? Theme.Green
            : state == CheckInDayState.Claimed ? Theme.Grey
            : Theme.Paper
        ).Flat;
        _bob.Active = isClaimable;
        if (isClaimable && _bob.Parent is null)
            Add(_bob);
    }

    /// <summary>A reward of the day to claim claims it; on any other day it tells what it is.</summary>
    private bool ClaimFromCell()
    {
        if (CheckInCycle.StateOf(_dayId) != CheckInDayState.Claimable)
            return false;
        OnClick();
        return true;
    }

    private void OnClick()
    {
        var (granted, refusalKey) = CheckInCycle.Claim(_dayId, _set);
        if (granted is null)
        {
            ToastManager.ShowKey(refusalKey!);
            return;
        }
        Claimed?.Invoke(granted);
    }
}

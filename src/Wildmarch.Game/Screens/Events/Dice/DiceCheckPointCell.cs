namespace Wildmarch.Screens.Events;

/// <summary>
/// A lap checkpoint of the dice sheet: its laps, the bar toward them, its rewards, and a claim once reached. The
/// repeating row shows its next occurrence to claim, its laps uncapped.
/// </summary>
public sealed class DiceCheckPointCell : Widget
{
    private readonly Label _name = Kit.Body();
    private readonly ProgressBar _bar = Kit.Bar(Theme.Green).Height(40);
    private readonly Row _rewards = Row().Gap(8);
    private readonly KitButton _claim = Kit.ConfirmButton("claim").Small();
    private readonly Label _notReached = Kit.Caption(Tr("dice_not_reached"));
    private readonly Image _claimed = Kit.Icon(Icons.Check, 72);
    private DiceCheckPoint? _point;

    public DiceCheckPointCell(Action<DiceCheckPoint> onClaim)
    {
        _claim.OnPurchase(() =>
        {
            if (_point is { } point)
                onClaim(point);
        });
        Add(
            Kit.ListRow(
                _rewards,
                Column(_name.Left(), _bar).Gap(8).Grow(),
                Stack(_claim, _notReached, _claimed).Width(190)
            )
        );
    }

    public KitButton Button => _claim;

    public void Show(DiceCheckPoint point)
    {
        _point = point;
        this.Named($"dice_check_point_{point.Laps}");
        _claim.Named($"dice_claim_{point.Laps}");
        var laps = DiceBoard.Laps;
        var (reached, claimed) = (DiceBoard.IsReached(point), DiceBoard.IsClaimed(point));
        // A repeating row says how often it comes back and until when, where "Repeat at lap 20" said neither.
        _name.Text = point.Repeats
            ? Tr("dice_event_extra_reach_desc", point.Laps, point.Every, point.LastLaps)
            : Tr("dice_event_reach_desc", point.Laps);
        var shown = point.Repeats ? laps : Math.Min(laps, point.Laps);
        _bar.Set(reached ? 1 : (float)laps / Math.Max(1, point.Laps), $"{shown}/{point.Laps}");
        _rewards.ShowItems(
            point.Rewards,
            () => new ReturnResourcesObj(Theme.SmallCellSize),
            (cell, reward) => cell.Init(reward)
        );
        _claim.Active = reached && !claimed;
        _notReached.Active = !reached;
        _claimed.Active = claimed;
    }
}

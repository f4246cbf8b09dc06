namespace Wildmarch.Screens.Chests;

/// <summary>The chest points against the next milestone, and the button that claims it.</summary>
public sealed class ChestProgressHandler : Widget
{
    private const float FLIGHT_SECONDS = 1;

    private readonly Image _chest = Kit.Icon(size: 140);
    private readonly Image _point = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.ChestPoint), 68);
    private readonly ProgressBar _bar = Kit.Bar(Theme.Yellow).Height(48);
    private readonly Label _status = Kit.Text(size: 30).Left();
    private readonly RedDot _dot = Kit.RedDot();
    private readonly KitButton _claim;
    private int _pointsGained;

    public ChestProgressHandler()
    {
        _claim = Kit.ConfirmButton("claim").Small().Named("claim_points").OnPurchase(OnClickClaimButton).With(_dot);
        Add(
            Kit.Panel(Row(_chest, Column(_status, Row(_point, _bar.Grow()).Gap(8)).Gap(6).Grow(), _claim))
                .Padding(22, 14)
        );

        // The gain is held back until the window that hides the bar has closed.
        this.Listen<UpdateChestPointsMessage>(message => _pointsGained = message.Points);
        this.Listen<CloseChestRewardsMessage>(_ => ShowGain().Forget());
    }

    private static LocalDataManager Local => DataManager.Local;

    public void SetDataImmediate()
    {
        var (points, milestone, canClaim) = (
            Local.CurrentChestPoint(),
            Local.GetCurrentChest(),
            Local.HaveChestCanClaim()
        );
        _bar.Set(points, milestone.Points);
        _status.Text = Status(points, canClaim);
        _chest.SetSprite(ChestSkin.Of(milestone.ChestType).Closed);
        (_claim.Grey, _dot.Active) = (!canClaim, canClaim);

        _chest.KillTweens();
        _chest.Rotation = 0;
        if (canClaim)
            _chest.PunchRotation(5, 2).SetLoops(-1, yoyo: true);
    }

    /// <summary>The words over the bar, for the points it reads.</summary>
    private static string Status(long points, bool canClaim)
    {
        var milestone = Local.GetCurrentChest();
        string chestName = LocalizationUtils.GetResourcesLocalized(milestone.ChestType, 0);
        // Points past the milestone stand for more chests, and the caption counts them beside the bar's figures.
        var more = canClaim ? ChestMilestones.ReadyCount() - 1 : 0;
        return more == 1 ? Tr("chests_ready_to_claim_one", chestName)
            : more > 1 ? Tr("chests_ready_to_claim", chestName, more)
            : canClaim ? Tr("chest_ready_to_claim", chestName)
            : Tr(
                milestone.Points - points == 1 ? "more_points_to_claim_one" : "more_points_to_claim",
                milestone.Points - points,
                chestName
            );
    }

    private void OnClickClaimButton()
    {
        if (!Local.HaveChestCanClaim())
            ToastManager.ShowKey("no_chests_available");
        else if (!ChestMilestones.CoversAWholeRound)
            ShowClaimed(ChestMilestones.ClaimOneChest());
        else
            ToastManager
                .Instance.ShowPopupNotification(
                    Tr("ask_quick_claim_treasure_rank"),
                    firstOption: OptionPopupNotification.Of(
                        "confirm",
                        () => ShowClaimed(ChestMilestones.ClaimAllChest())
                    ),
                    // The second answer claims one chest, so its words say so rather than "Cancel".
                    secondOption: OptionPopupNotification.Of(
                        "track_claim_one",
                        () => ShowClaimed(ChestMilestones.ClaimOneChest())
                    ),
                    canCloseAsClickOnBackdrop: false,
                    askNotificationType: AskNotificationType.QuickClaimChest
                )
                .Forget();
    }

    private void ShowClaimed(List<ResourceData> chests)
    {
        SetDataImmediate();
        if (!Local.HaveChestCanClaim())
        {
            _bar.Value = 0;
            UpdateProgressPoint();
        }
        if (chests.Count > 0)
            ToastManager.Instance.ShowPopupRewardCommon(chests);
    }

    private async Task ShowGain()
    {
        if (_pointsGained != 0)
            ToastManager.Instance.ShowToastWithVisualResource(
                new ResourceData(ResourceType.ChestPoint, 0, _pointsGained),
                targetPointMove: _point
            );
        await Wait.Seconds(FLIGHT_SECONDS, DestroyToken);
        UpdateProgressPoint();
    }

    /// <summary>
    /// The whole bar takes a second to fill, and its count climbs with the fill, and the points still wanted over it
    /// with the count, so that it never reads one figure while it shows another.
    /// </summary>
    private void UpdateProgressPoint()
    {
        int milestone = Local.GetCurrentChest().Points;
        float goal = Math.Min(1, (float)Local.CurrentChestPoint() / milestone);
        _bar.KillTweens();
        Tween
            .To(
                () => _bar.Value,
                value =>
                {
                    var counted = (long)Math.Floor(value * milestone + 0.001);
                    _bar.Value = value;
                    _bar.Caption.Text = $"{Amounts.Short(counted)}/{Amounts.Short(milestone)}";
                    _status.Text = Status(counted, counted >= milestone);
                },
                goal,
                Math.Max(0, goal - _bar.Value)
            )
            .SetTarget(_bar)
            .OnComplete(SetDataImmediate);
    }
}

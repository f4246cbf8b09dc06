using System.Globalization;

namespace Wildmarch.Screens.Quests;

/// <summary>A track of chests that quest points fill, with its bar and the button that claims every chest reached.</summary>
public sealed class QuestTrackPanel : Column
{
    /// <summary>The points fly in before the bar moves.</summary>
    private const double ARRIVAL_SECONDS = 0.5;

    private const float FILL_SECONDS = 0.5f;

    /// <summary>A chest with the points it needs below it.</summary>
    private const float ELEMENT_HEIGHT = 184;

    /// <summary>A milestone's reward with the points it needs below it, smaller, so that a list below has rows.</summary>
    private const float MILESTONE_HEIGHT = QuestMilestoneElement.HEIGHT;

    private readonly QuestMilestones _track;
    private readonly bool _chests;

    // Each chest stands under the point of the bar that its points reach, so the bar shows how near the next one is.
    private readonly Widget _elements = new();
    private QuestChestPreview? _preview;
    private readonly ProgressBar _bar = Kit.Bar(Theme.Blue);
    private readonly NumberCounter _points = new();
    private readonly KitButton _claim;
    private readonly RedDot _dot = Kit.RedDot();
    private long _shown = -1;

    /// <param name="chests">Chests that shake when they open and preview their rewards, in place of the rewards.</param>
    public QuestTrackPanel(QuestMilestones track, string titleKey, string buttonName, bool chests = false)
    {
        (_track, _chests) = (track, chests);
        _elements.Height(chests ? ELEMENT_HEIGHT : MILESTONE_HEIGHT);
        _claim = Kit.ConfirmButton("claim").Small().OnPurchase(ClaimAll);
        _claim.Name = buttonName;
        _bar.Name = $"{buttonName}_bar";
        _claim.Add(_dot);
        PointTarget = Kit.Icon(ResourceLook.IconOf(new ResourceData(track.PointType, 0, 1)), 64);
        this.Gap(12)
            .Padding(20)
            .Background(Theme.Card)
            .With(
                Row(Kit.Body(Tr(titleKey)).Left().Grow(), Kit.Pill(PointTarget, _points).Width(190), _claim).Gap(16),
                Column(_bar.Height(44), _elements).Gap(10)
            );
    }

    /// <summary>Where flying points land.</summary>
    public Widget PointTarget { get; }

    /// <summary>Sets the bar at once on opening, and later follows the points a moment after they arrive.</summary>
    public async Task ShowPoints(bool isFirstTime, CancellationToken token)
    {
        var target = _track.Points;
        if (_shown >= target)
            return;
        if (!isFirstTime)
            await Wait.RealSeconds(ARRIVAL_SECONDS, token);
        var fill = _track.Fill(target);
        if (isFirstTime)
        {
            _points.Text = target.ToString(CultureInfo.InvariantCulture);
            _bar.Value = fill;
        }
        else
        {
            _points.UpdateText(_shown, target, isScale: true);
            _ = _bar.FillTo(fill, FILL_SECONDS);
        }
        _shown = target;
        Refresh();
    }

    public void Refresh()
    {
        var records = _track.Records;
        var pairs = _track.Rows.Zip(records).ToList();
        IReadOnlyList<Widget> elements = _chests
            ? _elements.ShowItems(
                pairs.Select((pair, index) => (pair.First, pair.Second, index)),
                () => new QuestChestElement(OnClickQuestMilestone),
                (element, chest) => element.Init(chest.index, chest.index == pairs.Count - 1, chest.First, chest.Second)
            )
            : _elements.ShowItems(
                pairs,
                () => new QuestMilestoneElement(),
                (element, pair) => element.Init(pair.First, pair.Second)
            );
        for (var i = 0; i < pairs.Count; i++)
        {
            var at = _track.Fill(pairs[i].First.Required);
            elements[i].Anchored(at, 0, at, 1).Aligned(Anchor.Top);
        }
        var canClaim = _track.HasClaimable();
        _claim.Grey = !canClaim;
        _dot.Active = canClaim;
        _claim.Text = Tr(!canClaim && _track.IsFinished ? "claimed" : "claim");
    }

    /// <summary>A chest that can be opened opens all that can; the last does nothing else; any other shows its rewards.</summary>
    private void OnClickQuestMilestone(QuestChestElement chest)
    {
        if (chest.CanClaim)
        {
            _preview?.Hide();
            ClaimAll();
            return;
        }
        if (chest.IsLast || FindInParents<View>() is not { } view)
            return;
        if (_preview is null)
            view.Add(_preview = new QuestChestPreview());
        var rewards = QuestMilestones.RewardsOf(_track.Rows[chest.Index]).Where(reward => reward.ResourceNumber > 0);
        _preview.Show(chest, [.. rewards]);
    }

    private void ClaimAll()
    {
        if (!_track.HasClaimable())
        {
            ToastManager.ShowKey("daily_checkin_claimed");
            return;
        }
        // The amounts paid: a share of the skill tree's price as gold, and gold with the charter's purse.
        var granted = _track.ClaimAll().AsReceived();
        if (granted.Count > 0)
        {
            // The toasts wait for the window to close, or they would lie over its rewards and its button.
            RewardModal.ShowReward(
                granted,
                onClosed: () => ToastManager.Instance.ShowToastWithVisualResource(granted),
                showToastOnClosed: false
            );
        }
        Refresh();
    }
}

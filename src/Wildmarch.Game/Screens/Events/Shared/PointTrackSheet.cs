using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The head of an event whose points climb a <see cref="PointTrack"/>: steps claimed and time left, the next step's
/// reward with its bar, and the whole track's preview. A tap on the reward, or on the preview while a step waits,
/// claims it, so that button wears a gift on green while it claims and the scroll only while it opens the track; with
/// five or more waiting the player is asked, once a window, whether to take them all at once or just the next one. The
/// bar fills anew after a claim and the reward is punched when it can be claimed.
/// </summary>
public sealed class PointTrackSheet : Column
{
    private const float FILL_SECONDS = 1;
    private const float PUNCH_SECONDS = 0.8f;
    private const float FLY_SPREAD = 0.2f;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private readonly PointTrack _track;
    private readonly bool _themedPreview;
    private readonly bool _countOnly;
    private readonly ResourceType? _points;
    private readonly Action _claimed;
    private readonly Label _steps = Kit.Body();
    private readonly TimeRemainElement _time = new();
    private readonly ProgressBar _bar;
    private readonly ReturnResourcesObj _next = new(Theme.CellSize);

    // Names the cell beside it, which alone read as something already held; past a claimed step it also says that the
    // bar counts from that step, so that its figure is not taken for the points held.
    private readonly Label _nextWord = Kit.Body(Tr("track_next_reward"));
    private readonly Label _canClaim = Kit.Badge(Tr("track_can_claim"), Theme.Green);
    private readonly Label _complete = Kit.Badge(Tr("track_completed"), Theme.Purple);
    private readonly PerfectButton _preview;
    private readonly Image _previewIcon;
    private long _endsAt;
    private bool _askedQuickClaim;

    /// <param name="name">Names the reward `NAME_next` and the preview `NAME_track`.</param>
    /// <param name="themedPreview">The preview's bars take the colour of the treasure ranking's theme.</param>
    /// <param name="claimed">Redraws the owner after a claim; the sheet alone when not given.</param>
    /// <param name="countOnly">The bar names what it counts by the points' own name, "0/10 Sea Pearls", where the
    /// points are the season's own and "points" would say too little.</param>
    /// <param name="points">The points the track counts, named with their icon in the preview.</param>
    public PointTrackSheet(
        PointTrack track,
        string name,
        Palette bar,
        bool themedPreview = false,
        Action? claimed = null,
        bool countOnly = false,
        ResourceType? points = null
    )
    {
        _points = points;
        _track = track;
        _themedPreview = themedPreview;
        _countOnly = countOnly;
        _claimed = claimed ?? (() => Show(onScreen: true));
        _bar = Kit.Bar(bar).Height(48);
        _bar.Caption.Text = "";
        _next.Named($"{name}_next");
        _preview = Kit.IconButton(Icons.Scroll, PreviewOnClick).Named($"{name}_track");
        _previewIcon = _preview.FindAll<Image>().First();
        this.Gap(14)
            .Padding(24, 24, 24, 34)
            .Background(Theme.Sheet)
            .With(
                Row(_steps.Left().Grow(), _time.InPill()).Gap(12),
                Row(
                        Stack(_next, _canClaim.Pin(Anchor.Top, 0, -6)),
                        Column(_nextWord.Left(), _bar, Row(_complete).Centered()).Gap(8).Grow(),
                        _preview
                    )
                    .Gap(20)
            );
    }

    /// <summary>The count of steps claimed, which a window may hide.</summary>
    public Label Steps => _steps;

    /// <summary>Counts down to the season's end, which the preview shows too.</summary>
    public void SetTimeRemain(long endsAt, Action onEnd)
    {
        _endsAt = endsAt;
        _time.SetTimeRemain(endsAt, TimeFormatType.Ddhhmmss, onEnd);
    }

    /// <summary>Draws the track as it stands; on screen, the bar fills from empty.</summary>
    public void Show(bool onScreen)
    {
        var next = _track.NextStep;
        _steps.Text = Tr("track_claimed", _track.LevelClaimed, _track.StepCount);
        _next.Init(next.Rewards[0], ClaimOnClick);
        _next.SetActiveGlowVfx(false);
        _canClaim.Active = false;
        var done = _track.IsDone;
        ShowPreviewClaims(_track.CanClaim);
        _complete.Active = done;
        _nextWord.Active = !done;
        _nextWord.Text = Tr(_track.LevelClaimed > 0 ? "track_next_reward_from_last" : "track_next_reward");
        _next.Grey = done;
        _next.SetStatusResource(done);
        var (within, span) = _track.Progress();
        var fill =
            done ? 1
            : span <= 0 ? 1
            : (float)within / span;
        // The points within the step, said apart from the count of steps claimed above it. Points past a step that
        // waits to be claimed count toward the steps after it, so the bar stops at its span and the badge says Claim.
        var shown = span > 0 ? Math.Min(within, span) : within;
        var (count, of) = (shown.ToString("N0", Numbers), span.ToString("N0", Numbers));
        _bar.Caption.Text =
            done ? Tr("completed")
            : _countOnly && _points is { } counted ? Tr("track_count_of", count, of, EventBalance.NameText(counted))
            : Tr("track_points", count, of);
        var reached = !done && fill >= 1;
        fill = Math.Clamp(fill, 0, 1);
        if (!onScreen || done)
        {
            _bar.Set(fill, _bar.Caption.Text);
            ShowClaimable(reached);
            return;
        }
        _bar.Set(0, _bar.Caption.Text);
        _bar.FillTo(fill, FILL_SECONDS).SetEase(Ease.InQuart).OnComplete(() => ShowClaimable(reached));
    }

    private void ShowClaimable(bool reached)
    {
        if (!reached || IsDestroyed)
            return;
        _next.SetActiveGlowVfx(true);
        _canClaim.Active = true;
        _next.Scale = Vector2.One;
        _next.PunchScale(new Vector2(0.12f), PUNCH_SECONDS);
    }

    // The preview's button claims before it opens the track, so while a step waits it looks like a claim.
    private void ShowPreviewClaims(bool claims)
    {
        _previewIcon.SetSprite(claims ? Icons.Gift : Icons.Scroll);
        _preview.Background((claims ? Theme.Green : Theme.Chrome).RaisedSmall);
    }

    /// <summary>Claims what waits, asking first when many do; false when nothing can be claimed.</summary>
    private bool ClaimOnClick()
    {
        if (!_track.CanClaim)
            return false;
        if (!_track.OffersQuickClaim || _askedQuickClaim)
        {
            ClaimNext();
            return true;
        }
        _askedQuickClaim = true;
        ToastManager
            .Instance.ShowPopupNotification(
                Tr("track_quick_claim"),
                firstOption: OptionPopupNotification.Of("confirm", ClaimAll),
                // The second answer takes the next step, as a single tap would: its words say so, where a "Cancel"
                // that paid surprised the player.
                secondOption: OptionPopupNotification.Of("track_claim_one", ClaimNext),
                canCloseAsClickOnBackdrop: false
            )
            .Forget();
        return true;
    }

    private void ClaimNext()
    {
        var rewards = _track.ClaimNext();
        if (rewards.Length == 0)
            return;
        AudioController.Play(AudioConstants.UI_CLAIM);
        ToastManager.Instance.ShowToastWithVisualResource(rewards, _next.CanvasCenter, FLY_SPREAD);
        _claimed();
    }

    private void ClaimAll()
    {
        // Steps repeat their rewards: the window shows one cell for each kind, counted together.
        var rewards = _track.ClaimAll().Collapse();
        if (rewards.Count == 0)
            return;
        ShowPaid(rewards);
    }

    /// <summary>Says what a claim of many steps paid in the reward window, and sends it flying once read.</summary>
    private void ShowPaid(List<ResourceData> rewards) =>
        ToastManager.Instance.ShowPopupRewardCommon(
            rewards,
            () =>
            {
                if (IsDestroyed)
                    return;
                ToastManager.Instance.ShowToastWithVisualResource(rewards, _next.CanvasCenter, FLY_SPREAD);
                _claimed();
            }
        );

    private void PreviewOnClick()
    {
        if (ClaimOnClick())
            return;
        ScreenNavigator.Open(
            ModalId.PREVIEW_PROGRESS_REWARDS,
            new ProgressRewardsModalData(
                _track.Table.DataRewards,
                _track.Points,
                _track.LevelClaimed,
                _endsAt,
                isStamina: _themedPreview,
                points: _points
            )
        );
    }
}

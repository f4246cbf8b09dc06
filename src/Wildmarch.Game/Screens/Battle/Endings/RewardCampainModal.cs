using Wildmarch.Screens.Ads;

namespace Wildmarch.Screens.Battle;

/// <summary>The result of a battle in the campaign, the tower or a dungeon, and what it paid.</summary>
[Template(ModalId.REWARD_CAMPAIGN)]
public sealed class RewardCampainModal : Modal<RewardCampainModalData>
{
    private const float REVEAL_DELAY = 1.45f;
    private const float REVEAL_SECONDS = 0.2f;
    private const float MOST_REWARDS_HEIGHT = 500;
    private const float DOUBLE_HINT_ROOM = 70;
    private const int REWARDS_A_ROW = 5;
    private const float REWARD_ROW = Theme.CellSize + Theme.Gap;
    private const float ACTIONS_HEIGHT = 120;
    private const float GAP = 36;
    private const float TO_COME_OPACITY = 0.35f;
    private const float MARK_ICON_SIZE = 40;
    private const int DOUBLED = 2;

    // How long the result keeps its way out from taps once a video has closed: a click aimed into the video as it ends
    // lands on Continue's place, and the player has not yet seen what the video gave.
    private const float AFTER_VIDEO_SECONDS = 0.8f;

    private readonly ResourceContainer _rewards = new ResourceContainer()
        .Width(REWARDS_A_ROW * REWARD_ROW - Theme.Gap)
        .AlignX(Align.Center);
    private int _rewardRows;
    private readonly Widget _empty = Kit.EmptyState("result_no_rewards").Padding(0);
    private readonly Label _doubleHint = Kit.Caption(Tr("result_double_hint")).Wrapped().Centered();
    private int _firstPaidCount;
    private Widget _rewardArea = null!;
    private Widget _actions = null!;
    private Widget _wayOut = null!;
    private KitButton _double = null!;
    private MinibarSkipAdsCharacter _skipAds = null!;
    private NextFloorPanel? _nextFloor;
    private CampaignRewards _payout = null!;
    private readonly Dictionary<ReturnResourcesObj, Widget> _doubleMarks = [];

    // While a video is on and for a moment after it, no tap leaves the result.
    private bool _isWatching;
    private float _afterVideoLeft;

    // How long the window has stood whole, its rewards shown. A tap beside it closes it only after a moment of that:
    // a player still pressing at the second chance or at the battle, as the result comes in, would throw it away the
    // moment it was whole, unseen.
    private float _wholeFor;

    // Says, once it holds, that a tap beside the buttons continues, so that the player sees when a tap will act.
    private readonly Label _tapHint = Kit.Hint("tap_to_continue").Named("result_tap_hint");
    private bool _isTapHintShown;

    // A reward's open info box holds nothing up: a tap on the dark ground closes it and continues, as a tap beside any
    // bubble still does what it was aimed at.
    protected override bool CanCloseAsClickOnBackdrop =>
        _nextFloor is null && _wholeFor >= Purchases.DOUBLE_CLICK_SECONDS && !IsHeldByVideo;

    // A press on Double is the video's from the tap: a back key or a tap beside the buttons in the click's short delay
    // would close the Victory before the video began.
    private bool IsHeldByVideo => _isWatching || _afterVideoLeft > 0 || _double.IsClickUnderWay;

    protected override float BackdropOpacity => 0.82f;

    protected override Widget Build()
    {
        _payout = Data.Payout;
        _firstPaidCount = _payout.Paid.Count;
        // The line that explains Double takes its room from the rewards, which scroll sooner, and not from the band
        // that toasts keep free. They show whole rows, so that none is cut by the list's edge and the line never
        // stands under half a row.
        _doubleHint.Active = _payout.CanDouble;
        var room = MOST_REWARDS_HEIGHT - (_payout.CanDouble ? DOUBLE_HINT_ROOM : 0);
        _rewardRows = (int)((room + Theme.Gap) / REWARD_ROW);
        _rewards.MaxHeight(_rewardRows * REWARD_ROW - Theme.Gap);
        if (NextFloorPanel.IsOffered(Data))
            _nextFloor = new(Data, Close);
        // The tower's panel leads on by its own buttons only.
        _tapHint.Active = _nextFloor is null;
        var subtitleKey =
            Data.IsLeft ? "result_left_hint"
            : !Data.IsWin ? "result_defeat_hint"
            : _nextFloor is null ? "chapter_completed"
            : "floor_cleared";
        var mode =
            Data.GameModeType == GameModeType.Default ? null : Kit.Pill(Kit.Text(Tr(Data.GameModeType.ToSnakeCase())));
        _double = Kit.AdButton("result_double", DoubleByVideo).Visible(_payout.CanDouble);

        _skipAds = new MinibarSkipAdsCharacter();
        _skipAds.SetActiveObj(_payout.CanDouble);
        // Continue stands alone in the middle, and the video's offer beneath it in one row with the bar that skips
        // videos, which leaves a band free for toasts: once the offer is used and gone, the window closes up and reads
        // whole, Continue still in the middle.
        _actions =
            _nextFloor
            ?? (Widget)
                Column(
                        Kit.PrimaryButton("continue", Close).Kind(ButtonType.Continue).Centered(),
                        Row(_double, _skipAds).Gap(GAP).Justify(Align.Center).AlignItems(Align.Center)
                    )
                    .Gap(GAP);
        return Column(
                new ResultBanner(Data.IsWin, Tr(subtitleKey)),
                Row(mode, Kit.Pill(Kit.Icon(Icons.Clock), Kit.Text(Data.BattleTime.ToStringTimerTwo())))
                    .Justify(Align.Center),
                _rewardArea = Kit.Sheet(Kit.Divider("rewards"), _rewards, _empty, _doubleHint).Opacity(0),
                // The bar that skips videos belongs with the video's button under Continue, and comes in with them.
                _wayOut = Stack(_actions).MinHeight(ACTIONS_HEIGHT),
                _tapHint
            )
            .Gap(GAP)
            .Width(Theme.WindowWidth)
            .Centered();
    }

    protected override void Initialize(RewardCampainModalData data)
    {
        GameManager.Instance.ForceStopGameFlow();
        CharacterHUD.HideAll();
        // A tap anywhere beside the rewards and the buttons is a tap beside the window, the words under the banner
        // alike: the result has no frame of its own to tell a player where the window ends.
        Content.BlocksPointer = false;
        _rewardArea.BlocksPointer = true;
        _tapHint.Opacity = 0;
        ShowReward();
        AudioController.Play(data.IsWin ? AudioConstants.VICTORY : AudioConstants.DEFEAT, DestroyToken);
        // Unseen rewards take no taps: the window may come under a pointer aimed at what lay there before, such as
        // the second chance's Give up, and explain a reward the player has not yet seen.
        _rewardArea.IgnoresPointer = true;
        _rewardArea.FadeTo(1, REVEAL_SECONDS).SetDelay(REVEAL_DELAY).OnStart(() => _rewardArea.IgnoresPointer = false);

        // A winner sees the rewards before the way out; a loser, and a climber of the tower, need not wait, and have it
        // whole as soon as the window has come in and takes presses: drawn while it came in, it ignored them. The way
        // out keeps its room meanwhile, so that nothing above it moves when it comes.
        (_wayOut.IgnoresPointer, _wayOut.Opacity) = (true, 0);
        if (!data.IsWin || _nextFloor is not null)
            return;
        _wayOut.FadeTo(1, REVEAL_SECONDS).SetDelay(REVEAL_DELAY).OnStart(() => _wayOut.IgnoresPointer = false);
    }

    protected override void OnShown()
    {
        if (!Data.IsWin || _nextFloor is not null)
            (_wayOut.IgnoresPointer, _wayOut.Opacity) = (false, 1);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_rewardArea.Opacity >= 1)
            _wholeFor += Time.RealDeltaTime;
        if (_afterVideoLeft > 0 && (_afterVideoLeft -= Time.RealDeltaTime) <= 0)
            _wayOut.IgnoresPointer = false;
        var canTap = CanCloseAsClickOnBackdrop && !IsClosing;
        if (canTap == _isTapHintShown)
            return;
        _isTapHintShown = canTap;
        _tapHint.KillTweens();
        _tapHint.FadeTo(canTap ? 1 : 0, REVEAL_SECONDS);
    }

    // The amounts shown are those paid, the gold purse's share included. A piece of equipment arrives without an
    // amount, but the player got it and should see it.
    private static IEnumerable<ResourceData> Shown(IEnumerable<ResourceData> paid) =>
        paid.Select(reward =>
            reward is { ResourceType: ResourceType.Equipment, ResourceNumber: < 1 }
                ? new(reward) { ResourceNumber = 1 }
                : reward
        );

    /// <summary>
    /// Doubling adds a second piece of each equipment: while the video is on offer, those pieces stand faded in the
    /// places they will take, beside the pieces they copy, so that the rewards lie as they will after it and none of
    /// them moves when it pays, nor does anything below them. Each carries the Double button's mark, whole, so that
    /// it reads as what the video adds and not as something lost, and a line under the rewards says so.
    /// </summary>
    private void ShowReward()
    {
        List<ResourceData> all = [.. Shown(_payout.Paid)];
        if (_payout.CanDouble)
        {
            List<ResourceData> doubled = [.. _payout.Paid.Select(reward => new ResourceData(reward))];
            doubled.DoubleResources();
            all.AddRange(Shown(doubled.Skip(all.Count)));
        }
        var placed = BesideTheirOriginals(all, _firstPaidCount);
        // Rewards that scroll keep their columns, the last row filled from the left, so that every row looks alike.
        var scrolls = placed.Count > _rewardRows * REWARDS_A_ROW;
        var rows = (Grid)_rewards.Content;
        (rows.Balanced, rows.Justify) = (!scrolls, scrolls ? Align.Start : Align.Center);
        _rewards.Init(placed.Select(each => each.Reward).ToList());
        // The line speaks of faded rewards only where some stand faded.
        _doubleHint.Text = Tr(placed.Any(each => each.IsExtra) ? "result_double_hint" : "result_double_hint_plain");
        for (var i = 0; i < _rewards.Items.Count; i++)
        {
            var cell = _rewards.Items[i];
            cell.KillTweens();
            bool toCome = _payout.CanDouble && placed[i].IsExtra;
            var mark = DoubleMarkOf(cell);
            mark.Active = toCome;
            // A faded piece is not the player's yet: a tap says that Double pays it, where its full window would read
            // as a piece already won. The piece already paid beside it opens that window.
            cell.SetOnClickCallback(toCome ? () => ExplainOnlyDoublePays(cell) : null);
            // The cell stands whole and its parts faded, so that the mark over them is seen whole.
            foreach (var part in cell.Children.OfType<Widget>())
                if (part != mark)
                    part.Opacity = toCome ? TO_COME_OPACITY : 1;
            if (toCome)
                cell.Opacity = 1;
            else
                cell.FadeTo(1, REVEAL_SECONDS);
        }
        _empty.Active = !_rewards.Items.Any(cell => cell.Active);
        if (_empty.Active)
            _rewards.Active = _double.Active = false;
    }

    /// <summary>
    /// The rewards in the order shown: each one past the first payout, a doubled piece of equipment, stands right
    /// after the last reward of its kind, and the list itself keeps the order in which it was paid.
    /// </summary>
    internal static List<(ResourceData Reward, bool IsExtra)> BesideTheirOriginals(
        IReadOnlyList<ResourceData> rewards,
        int firstCount
    )
    {
        List<(ResourceData Reward, bool IsExtra)> placed = [.. rewards.Take(firstCount).Select(each => (each, false))];
        foreach (var extra in rewards.Skip(firstCount))
        {
            var after = placed.FindLastIndex(each =>
                each.Reward.ResourceType == extra.ResourceType
                && each.Reward.ResourceId == extra.ResourceId
                && each.Reward.RarityLevel == extra.RarityLevel
            );
            placed.Insert(after < 0 ? placed.Count : after + 1, (extra, true));
        }
        return placed;
    }

    private static bool ExplainOnlyDoublePays(ReturnResourcesObj cell)
    {
        if (cell.Resource is { } reward)
            new InfoBoxElement(cell, standsAbove: true).Show(
                new InfoBoxData(ResourceLook.NameOf(reward), Tr("result_double_only"), reward, reward.RarityType)
            );
        return true;
    }

    private Widget DoubleMarkOf(ReturnResourcesObj cell)
    {
        if (_doubleMarks.TryGetValue(cell, out var mark))
            return mark;
        mark = Row(Kit.Icon(Icons.Video, MARK_ICON_SIZE), Kit.Text(Tr("result_double_mark", DOUBLED), Theme.SmallText))
            .Gap(6)
            .Padding(12, 4)
            .Background(Theme.Green.Flat with { Radius = 16, OutlineWidth = 5 })
            .Pin(Anchor.Center)
            .PassThrough()
            .Named("double_mark");
        return _doubleMarks[cell] = cell.Add(mark);
    }

    private void DoubleByVideo()
    {
        if (IsClosing || _isWatching)
            return;
        (_isWatching, _wayOut.IgnoresPointer) = (true, true);
        AdsHelper.ShowAdsWithInPopup(
            "campaign_x2_reward_watch_ads",
            EarnSource.BattleGameplay,
            null,
            () =>
            {
                VideoEnded();
                Double();
            },
            VideoEnded
        );
    }

    private void VideoEnded() => (_isWatching, _afterVideoLeft) = (false, AFTER_VIDEO_SECONDS);

    private void Double()
    {
        if (!_double.Active || !_payout.Double())
            return;
        // Spent, the offer leaves no room behind: the window closes up and reads as a result that offered no Double,
        // Continue with its words right under it. The bar that skips videos has none left to skip.
        var underVideo = ScreenNavigator.Instance.Modals[^1] != this;
        foreach (var offer in new Widget[] { _double, _skipAds, _doubleHint })
            Spend(offer, underVideo);
        ShowReward();
        AudioController.Play(AudioConstants.UI_CLAIM);
    }

    /// <summary>
    /// Under the video's fading window the offer goes at once, so that the window shows through already whole; in
    /// sight it fades first, and the window closes up once it is gone.
    /// </summary>
    private static void Spend(Widget offer, bool underVideo)
    {
        offer.IgnoresPointer = true;
        if (underVideo || !offer.Active)
        {
            offer.Active = false;
            return;
        }
        offer.FadeTo(0, REVEAL_SECONDS).OnComplete(() => offer.Active = false);
    }
}

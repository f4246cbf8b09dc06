/*
 * Presents the result of a journey of several days: the banner and day count first, then the
 * rewards and the close button after a short delay. Initialize resets the widgets, reports the
 * gold to the quests, starts the sound and banner, and launches the delayed reveal without waiting
 * for it. The data object limits the day index, and the reward list is read both at the start and
 * again at the reveal.
 */
using Wildmarch.Screens.Rewards;

namespace Wildmarch.Screens.Travel;

/// <summary>The day reached on a journey of several days, out of all of them.</summary>
/// <param name="stageIndex">From 0; a day past the last reads as the last.</param>
public sealed class TravelRewardModalData(
    int stageIndex,
    int stageMax,
    List<ResourceData> resourcesDatas,
    Action? onClosed = null
) : ModalData(onClosed)
{
    /// <summary>
    /// Limits a zero-based index to the last day: with 5 days, an index of 7 becomes 4 and is shown
    /// as day 5. The total has to be at least 1, since 0 would give an index of -1.
    /// </summary>
    public int StageIndex { get; } = Math.Min(stageIndex, stageMax - 1);
    public int StageMax { get; } = stageMax;
    /// <summary>
    /// Holds the caller's own list, not a copy, so a change made before the reveal would show in
    /// the grid but not in the gold already reported.
    /// </summary>
    public List<ResourceData> ResourcesDatas { get; } = resourcesDatas;
}

/// <summary>
/// What a journey of several days brought: a victory banner, and then its rewards one after another. It grants
/// nothing; its opener has granted them. The gold in them counts toward the quests.
/// </summary>
[Template(ModalId.TRAVEL_REWARD_MODAL)]
public sealed class TravelRewardModal : Modal<TravelRewardModalData>
{
    private const float REVEAL_DELAY = 0.1f;
    private const float BANNER_SECONDS = 0.45f;

    private readonly Ribbon _banner = Kit.Ribbon();
    /// <summary>
    /// Triggered by hand from Initialize, so the entrance starts together with the sound and the
    /// reveal's delay.
    /// </summary>
    private readonly PolishingGroup _bannerEntrance = new() { ManualTrigger = true, Duration = BANNER_SECONDS };
    private readonly Label _txtChapter = Kit.Text(size: Theme.LargeText);
    private readonly Label _txtStageCurrent = Kit.Text(size: Theme.TitleText).Colored(Theme.Highlight);
    private readonly Label _txtStageMax = Kit.Text();
    private readonly RewardGrid _rewards = new();
    private readonly Widget _goRewardContent;
    private readonly KitButton _btClose;
    private bool _isShowReward;

    public TravelRewardModal()
    {
        _goRewardContent = Column(Kit.Divider("rewards"), _rewards).Gap(Theme.Gap);
        _btClose = Kit.PrimaryButton("travel_reward_close", () => Close(playAnimation: false));
    }

    protected override float BackdropOpacity => 0.95f;

    protected override bool CanCloseAsClickOnBackdrop => _isShowReward;

    protected override Widget Build() =>
        Column(
                new Rays(1000).Pin(Anchor.Top, 0, -260),
                _banner,
                _txtChapter,
                Row(_txtStageCurrent, Kit.Text("/"), _txtStageMax).Gap(12).Centered(),
                _goRewardContent,
                _btClose.Centered(),
                _bannerEntrance
            )
            .Gap(30)
            .Justify(Align.Center)
            .Padding(60, 200);

    protected override void Initialize(TravelRewardModalData data)
    {
        // Has to be cleared before ShowRewardAsync is called, which returns at once while the flag
        // is set.
        _isShowReward = false;
        _banner.Caption.Text = Tr("travel_victory");
        _txtChapter.Text = $"{Tr("chapter")} {DataManager.Local.GetCompletedChaptersCount()}";
        _txtStageCurrent.Text = $"{Tr("days")} {data.StageIndex + 1}";
        _txtStageMax.Text = $"{data.StageMax} {Tr("days").ToLowerInvariant()}";
        _goRewardContent.Active = false;
        _btClose.Active = false;
        // Runs on every initialisation, before the delay, so the gold counts even if the window
        // closes before the rewards appear.
        UpdateQuest(data.ResourcesDatas);
        AudioController.Play(AudioConstants.VICTORY);
        _bannerEntrance.OnEnableManual([_banner]);
        ShowRewardAsync().Forget();
    }

    private static void UpdateQuest(List<ResourceData> rewards)
    {
        // Sums all gold entries into one message: 300 and 200 publish a single 500. Without gold
        // the sum is 0 and nothing is published.
        var gold = rewards
            .Where(reward => reward.ResourceType == ResourceType.Gold)
            .Sum(reward => reward.ResourceNumber);
        if (gold >= 1)
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.GoldGainBattle, "", gold));
    }

    private async Task ShowRewardAsync()
    {
        if (_isShowReward)
            return;
        // Set before the wait, so that a second call during it cannot start another reveal.
        _isShowReward = true;
        // Waits 0.55 seconds, the banner's 0.45 plus 0.1. The token ties the wait to the modal's
        // life, so the widgets below are not touched after it is destroyed.
        await Wait.RealSeconds(BANNER_SECONDS + REVEAL_DELAY, DestroyToken);
        _goRewardContent.Active = true;
        _rewards.Show(Data.ResourcesDatas);
        _btClose.Active = true;
    }
}

/*
 * Drives two panels that take turns as the visible strip. Init draws the player's present state
 * without motion. After that each UpdateSkillTreeMessage sets the level, eases the bar and opens
 * the reward, and once the bar arrives the markers are updated or a fresh panel slides in. While
 * panels slide, SetUpgradeSkillTreeMessage holds back the stat cards' buying.
 */
namespace Wildmarch.Screens.SkillTree;

/// <summary>The strip above the tree. It follows every purchase, and presents the reward that one has reached.</summary>
public sealed class SkillTreeProgressHandler : Widget
{
    public const float DURATION_MOVE = 0.35f;

    private const float FLY_SPREAD = 0.2f;

    /// <summary>
    /// The two fields trade panels at the end of each slide, so neither belongs to a fixed widget.
    /// </summary>
    private SkillTreeProgressPanel _shown = new();
    private SkillTreeProgressPanel _waiting = new SkillTreeProgressPanel().Hidden();

    public SkillTreeProgressHandler()
    {
        this.Height(270)
            .Margin(24, 10, 24, 0)
            .Padding(26, 0)
            .Background(Theme.Pill with { Radius = 40 })
            .With(_shown, _waiting);
        this.Listen<UpdateSkillTreeMessage>(_ => OnLevelBought());
    }

    private static int Level => SkillTreeTraining.Level;

    private static float Place => DataManager.Config.SkillTree_GetProgressByLevel(Level);

    public void Init()
    {
        _shown.SetPlace(Place);
        _shown.SetLevel(Level);
        _shown.SetRewards(Level);
    }

    private static void ShowReward()
    {
        // At most one reward is presented for a level: a hero stat goes before a system stat, and
        // that before a resource.
        if (SkillTreeTraining.RewardAt(Level, SkillTreeRewardType.HeroStat) is not null)
            ScreenNavigator.Open(ModalId.SKILL_TREE_HERO_STAT_MODAL, new SkillTreeHeroStatInfoModalData(Level));
        else if (SkillTreeTraining.SystemStatAt(Level) is { } stat)
            ScreenNavigator.Open(ModalId.SKILL_TREE_SYSTEM_STAT_MODAL, new SkillTreeSystemStatInfoModalData(stat));
        else if (SkillTreeTraining.RewardAt(Level, SkillTreeRewardType.Resource) is { } reward)
        {
            RewardModal.ShowReward(
                [reward.Resource],
                onClosed: () =>
                    ToastManager.Instance.ShowToastWithVisualResource(reward.Resource, spreadValue: FLY_SPREAD),
                showToastOnClosed: false,
                showAllReward: false,
                givesWayBeside: true
            );
        }
    }

    private void OnLevelBought()
    {
        _shown.SetLevel(Level);
        _shown.EaseTo(Place).OnComplete(OnBarArrived);
        // The reward opens at once and does not wait for the bar.
        ShowReward();
    }

    private void OnBarArrived()
    {
        // Null means that the bar has reached the second marker's place with the level still short
        // of the goal.
        if (SkillTreeMarkers.At(Level) is null)
            SwapProgress().Forget();
        _shown.SetRewards(Level);
    }

    // The bar runs out only in a segment whose length is no multiple of three. A fresh stretch then slides in.
    private async Task SwapProgress()
    {
        // The cards ignore presses from here until the matching true below, so the level can't be
        // raised by them during the slide.
        Messenger.Publish(new SetUpgradeSkillTreeMessage(false));
        _shown.SetPlace(1);
        _waiting.SetPlace(SkillTreeMarkers.START_MILESTONE);
        _waiting.SetLevel(Level);
        _waiting.Visible(true).Position = new(Canvas.Width, 0);
        // Both moves cover one canvas width in the same time at a linear pace, so the panels keep
        // their distance, and awaiting the second is enough.
        _ = _shown.MoveXTo(-Canvas.Width, DURATION_MOVE).SetEase(Ease.Linear);
        await _waiting.MoveXTo(0, DURATION_MOVE).SetEase(Ease.Linear).AsTask(DestroyToken);
        (_shown, _waiting) = (_waiting, _shown.Hidden());
        // After the swap this is the panel that has just slid in.
        _shown.SetRewards(Level);
        Messenger.Publish(new SetUpgradeSkillTreeMessage(true));
    }
}

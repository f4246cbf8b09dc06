/*
 * Shows a checkpoint chest between its two neighbours, with its rewards and either a claim button
 * or the condition still to be met. InitChapterChest fills the whole window from
 * ChapterChests.GetSlots, on opening and again after each successful claim, so one window steps
 * through the chests. _currentCheckPoint keeps the middle slot between a fill and the click that
 * claims it. When there are no slots, or the chapter's data comes back null, Leave gives the
 * reason in a toast and closes the window.
 */
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Screens.ChapterChest;

/// <summary>Offers the campaign's checkpoint rewards, one after the other.</summary>
[Template(ModalId.CHAPTER_CHEST_MODAL)]
public sealed class ChapterChestModal : Modal<ModalData>
{
    private readonly ChapterChestControl _previous = new(isCurrent: false);
    private readonly ChapterChestControl _current = new(isCurrent: true);
    private readonly ChapterChestControl _next = new(isCurrent: false);
    private readonly Label _chapterInfoText = Kit.Body(size: Theme.LargeText);
    private readonly ResourceContainer _rewards = new();
    private readonly Label _infoText = Kit.Paragraph();
    /// <summary>
    /// Null until Build assigns it, so Build has to run before InitChapterChest touches it.
    /// </summary>
    private KitButton _claimButton = null!;
    private RewardCheckpointConfigItem? _currentCheckPoint;

    protected override Widget Build() =>
        Kit.Window(
            "chapter_chest_title",
            _chapterInfoText,
            Row(Stack(_previous).Grow(), _current, Stack(_next).Grow()),
            Kit.Divider("rewards"),
            _rewards,
            Stack(_infoText, _claimButton = Kit.ConfirmButton("claim", OnClickClaimButton)).Height(130)
        );

    protected override void Initialize(ModalData data) => InitChapterChest().Forget();

    private async Task InitChapterChest()
    {
        // The pattern fails only when the whole result is null. A missing neighbour still passes,
        // and its control hides itself on a null Init.
        if (ChapterChests.GetSlots() is not var (previous, current, next))
        {
            Leave("no_reward");
            return;
        }
        _currentCheckPoint = current;
        _previous.Init(previous);
        _current.Init(current);
        _next.Init(next);
        _rewards.Init(current.Rewards.Select(reward => reward.AsReceived()));
        _claimButton.Active = ChapterChests.CanClaim(current);
        // The button and the text share one Stack, so just one of them may be active.
        _infoText.Active = !_claimButton.Active;
        _infoText.Text = ChapterChests.NeedsTheWholeChapter(current)
            ? Tr("survive_chapter_chest_finish", current.ChapterIndex + 1)
            : Tr("survive_chapter_chest", current.StageIndex.ToStringTimerTwo(), current.ChapterIndex + 1);
        await SetStageText(current.ChapterIndex);
    }

    private async Task SetStageText(int chapterIndex)
    {
        // A chapter past the world's last is looked up as the last one: index 10 with a last of 9
        // checks 9. Without world data the index is used as it is.
        var last = DataManager.Config.GetWorldData(DataManager.Local.WorldIndex)?.LastChapterIndex ?? chapterIndex;
        if (await DataManager.Config.GetChapter(Math.Min(chapterIndex, last), DestroyToken) is null)
        {
            Leave("coming_soon");
            return;
        }
        _chapterInfoText.Text = ChapterPanel.NameOf(chapterIndex);
    }

    private void OnClickClaimButton()
    {
        if (_currentCheckPoint is null || IsClosing)
            return;
        // Null means the claim was refused; the window then stays as it was.
        if (ChapterChests.Claim(_currentCheckPoint, ResourceEarnSourceType.ChapterChest, forceShowToast: true) is null)
            ToastManager.ShowKey("chapter_chest_not_played_enough");
        else
        {
            // The next chest comes up under the pointer: the second half of a double click was aimed at this one.
            _claimButton.ArmFor(Purchases.DOUBLE_CLICK_SECONDS);
            InitChapterChest().Forget();
        }
    }

    private void Leave(string reasonKey)
    {
        ToastManager.ShowKey(reasonKey);
        Close(playAnimation: false);
    }
}

/*
 * Draws one checkpoint as a chest on a disc, and turns a tap into a claim or a toggle of its
 * preview. Init has to come before a tap or SetPreviewActive, since both read _checkpoint. A tap
 * tries ChapterChests.Claim first: a refusal flips the preview and reports through
 * _onClickCallback, while a success shows the rewards, redraws the chest and calls
 * _onClaimCallback. Whether the chest is claimed is asked of ChapterChests each time and not
 * stored here.
 */
namespace Wildmarch.Screens.ChapterChest;

/// <summary>A checkpoint for a row of them: a tap claims its chest if it can, and otherwise shows what it holds.</summary>
public sealed class ChestChapterElement : PerfectButton
{
    public const string OPEN_CHEST = "menu/chest_open";

    private const float PREVIEW_CELL = 100;

    private readonly Image _iconImage = Kit.Icon(size: 112);
    private readonly Widget _disc;
    private readonly Widget _bar = new Widget().Height(16).Anchored(0, 0.38f, 1, 0.38f);
    private readonly Label _stageWaveText = Kit.Text(size: 32);
    private readonly Image _claimed = Kit.Icon(Icons.Check, 80).Pin(Anchor.Top, 0, -84).Hidden();
    private readonly Row _rewardPreview = Row().Gap(8).Padding(12).Background(Theme.Panel).Hidden();
    private RewardCheckpointConfigItem _checkpoint = null!;
    private Action? _onClaimCallback;
    private Action<bool>? _onClickCallback;

    public ChestChapterElement()
    {
        _disc = Stack(_iconImage).Size(144);
        this.Size(240, 196)
            .With(_bar, Column(_disc, _stageWaveText).Gap(4), _claimed, _rewardPreview.Pin(Anchor.Top, 0, -136))
            .OnClick(OnClickChestButton);
    }

    /// <summary>
    /// The tick and the reward row both count as the preview, so a second tap closes whichever is
    /// up.
    /// </summary>
    private bool IsShowingPreview => _claimed.Active || _rewardPreview.Active;

    /// <param name="onClickCallback">Told of a tap that claims nothing, so that a row can close its other previews.</param>
    public ChestChapterElement Init(
        RewardCheckpointConfigItem checkpoint,
        Action? onClaimCallback = null,
        Action<bool>? onClickCallback = null
    )
    {
        (_checkpoint, _onClaimCallback, _onClickCallback) = (checkpoint, onClaimCallback, onClickCallback);
        _rewardPreview.SetChildren(checkpoint.Rewards.Select(reward => new ReturnResourcesObj(reward, PREVIEW_CELL)));
        // Both indices count from zero: chapter 0, stage 4 reads "1-5".
        _stageWaveText.Text = $"{checkpoint.ChapterIndex + 1}-{checkpoint.StageIndex + 1}";
        SetIconChest();
        return this;
    }

    /// <summary>The preview of a claimed chest is a tick.</summary>
    public void SetPreviewActive(bool isActive)
    {
        // At most one of the two shows: the tick for a claimed chest, the rewards for an unclaimed
        // one, and neither when isActive is false.
        var isClaimed = ChapterChests.IsClaimed(_checkpoint);
        (_claimed.Active, _rewardPreview.Active) = (isActive && isClaimed, isActive && !isClaimed);
    }

    private void SetIconChest()
    {
        var (isClaimed, canClaim) = (ChapterChests.IsClaimed(_checkpoint), ChapterChests.CanClaim(_checkpoint));
        // Claimed and claimable chests share the yellow; the open picture tells the first and the
        // shine the second. A chest that is neither is grey throughout.
        var palette = isClaimed || canClaim ? Theme.Yellow : Theme.Grey;
        _iconImage.SetSprite(isClaimed ? OPEN_CHEST : Icons.Chest);
        (_iconImage.Shines, _iconImage.Grey) = (canClaim, !isClaimed && !canClaim);
        (_bar.Background, _disc.Background) = (new Box(palette.Shade), palette.Flat with { Radius = Box.Round });
    }

    private void OnClickChestButton()
    {
        if (ChapterChests.Claim(_checkpoint, ResourceEarnSourceType.ChestCheckPoint) is not { } granted)
        {
            // Read before the callback, which may close previews, and applied after it, so that
            // this chest's own toggle has the last word.
            var shows = !IsShowingPreview;
            // False only when the tap closes the preview of an unclaimed chest.
            _onClickCallback?.Invoke(shows || ChapterChests.IsClaimed(_checkpoint));
            SetPreviewActive(shows);
            return;
        }
        RewardModal.ShowReward(granted);
        SetIconChest();
        _onClaimCallback?.Invoke();
        AudioController.Play(AudioConstants.UI_CLAIM);
        TutorialTracking.TrackingTutorial("feature_chapterchest");
    }
}

using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Screens.ChapterChest;

/// <summary>
/// A checkpoint as a chest before its chapter's landscape, with what it asks for. Its neighbours are drawn smaller, a
/// claimed one opened under a tick and one not yet won under a padlock.
/// </summary>
public sealed class ChapterChestControl : Widget
{
    private const float NEIGHBOUR_SCALE = 0.7f;
    private const float RADIUS = 26;

    private static readonly Vector2 FullSize = new(330, 400);
    private static readonly Rect View = Rect.FromCenter(new(0, 8), new(16.5f, 20));
    private static readonly Box Frame = new(Color.Clear, RADIUS)
    {
        Outline = Theme.Outline,
        OutlineWidth = Theme.OutlineWidth,
    };

    private readonly Image _landscape = new Image { Fit = ImageFit.Stretch }.Fill();
    private readonly Image _chest = OnChest(new Image());
    private readonly Label _chapterText;
    private readonly Label _stageText;
    private readonly Widget _claimed;

    // The padlock keeps to the chest's place, clear of the words under it.
    private readonly Widget _locked = Stack(OnChest(new Image(Icons.Lock))).Background(Theme.Shadow).Fill().Hidden();

    // Over what the chest asks for, whether it is a battle time or the whole chapter, so that two chests of one
    // chapter read apart.
    private readonly Label _stageCaption;

    public ChapterChestControl(bool isCurrent)
    {
        var scale = isCurrent ? 1 : NEIGHBOUR_SCALE;
        _chapterText = Kit.Text(size: 42 * scale).Anchored(0.05f, 0.04f, 0.95f, 0.2f);
        _stageText = Kit.Text(size: 46 * scale).Colored(Theme.Highlight).Anchored(0.05f, 0.78f, 0.95f, 0.96f);
        _stageCaption = Kit.Text(size: Math.Max(32 * scale, Theme.SmallText)).Anchored(0.05f, 0.66f, 0.95f, 0.79f);
        IsCurrent = isCurrent;
        _claimed = Kit.Icon(Icons.Check, 96 * scale)
            .Pin(Anchor.TopRight, 12 * scale, FullSize.Y * scale * 0.21f)
            .Hidden();
        this.Size(FullSize.X * scale, FullSize.Y * scale)
            .With(
                Stack(_landscape).Clip(RADIUS).Fill(),
                new Widget().Background(Frame).Fill(),
                _chest,
                _chapterText,
                _stageCaption,
                _stageText,
                _locked,
                _claimed
            );
    }

    public bool IsCurrent { get; }

    private static T OnChest<T>(T widget)
        where T : Widget => widget.Anchored(0.22f, 0.2f, 0.78f, 0.66f);

    public void Init(RewardCheckpointConfigItem? checkpoint)
    {
        Active = checkpoint is not null;
        if (checkpoint is null)
            return;
        _landscape.Sprite = Scenery.Picture(ChapterPanel.AreaOf(checkpoint.ChapterIndex), View);
        var (isClaimed, canClaim) = (ChapterChests.IsClaimed(checkpoint), ChapterChests.CanClaim(checkpoint));
        _chest.SetSprite(isClaimed ? ChestChapterElement.OPEN_CHEST : Icons.Chest);
        _chest.Shines = canClaim;
        _claimed.Active = isClaimed;
        // The chest being played for says itself what it asks for.
        _locked.Active = !IsCurrent && !isClaimed && !canClaim;
        _chapterText.Text = Tr("chapter_chest_chapter", checkpoint.ChapterIndex + 1);
        bool wholeChapter = ChapterChests.NeedsTheWholeChapter(checkpoint);
        _stageText.Text = wholeChapter ? Tr("chapter_chest_clear_chapter") : checkpoint.StageIndex.ToStringTimerTwo();
        _stageCaption.Text = Tr(wholeChapter ? "chapter_chest_whole" : "chapter_chest_survive");
    }
}

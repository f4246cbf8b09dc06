/*
 * Shows the growing tree, the selected hero and a row of stat cards, and draws them from
 * SkillTreeTraining and DataManager rather than from a level of its own. Show refreshes the page
 * and then offers the lesson; later, an UpdateSkillTreeMessage leads to OnLevelBought, which
 * redraws through UpdateUI and plays the effects of the purchase. UpdateUI also fills _cards,
 * which RunTutorial searches for a button to focus, so it has to run before the lesson does.
 */
namespace Wildmarch.Screens.SkillTree;

/// <summary>The tab on which gold is turned into the hero's stats, one level at a time.</summary>
[Template(ScreenId.SKILL_TREE_PAGE)]
public sealed class SkillTreeScreenView : ScreenView<ScreenViewData>
{
    private const double LESSON_DELAY = 0.2;

    private readonly SkillTreeProgressHandler _progressHandler = new();
    private readonly GrowingTree _tree = new();
    private readonly SelectedHeroUI _heroUI = new();
    private readonly SparkleBurst _vfxLevelUp = new SparkleBurst().Hidden();
    private readonly Ribbon _nameLevel = Kit.Ribbon();
    private readonly Row _cardRow = Row().Gap(22).Padding(28, 0, 28, 30).AlignItems(Align.Stretch);
    private readonly PageLesson _lesson = new();
    private IReadOnlyList<SkillTreeCardBuffControl> _cards = [];

    public override Task Show(object? arg = null)
    {
        _heroUI.Refresh();
        _vfxLevelUp.Active = false;
        _progressHandler.Init();
        UpdateUI();
        _lesson.OfferAfter(LESSON_DELAY, RunTutorial);
        return base.Show(arg);
    }

    /// <summary>
    /// The ribbon keeps its caption as text already translated, so a change of language has to
    /// write it again.
    /// </summary>
    public override void OnLocalizeChanged() => UpdateUI();

    protected override Widget Build()
    {
        var stage = Stack(
            _tree.Size(740, 610).Pin(Anchor.Bottom, 0, -180),
            Stack(_heroUI, _vfxLevelUp).Size(320, 300).Pin(Anchor.Bottom, 10, -150),
            _nameLevel.Pin(Anchor.Bottom, 0, 6),
            Kit.MenuButton(
                    SkillTreeLook.Preview,
                    "skill_tree_preview",
                    () => ScreenNavigator.Open(ModalId.SKILL_TREE_PREVIEW_MODAL)
                )
                .Pin(Anchor.TopLeft, 16, 24),
            Column(
                    FeatureButton(
                        SkillTreeLook.Mastery,
                        "mastery",
                        ModalId.MASTERY_MODAL,
                        NotificationType.CanUpgradeMastery
                    ),
                    FeatureButton(
                        Icons.Scroll,
                        "hero_quest",
                        ModalId.HeroQuestModal,
                        NotificationType.CanAssignHeroQuest,
                        NotificationType.CanClaimHeroQuest
                    )
                )
                .Pin(Anchor.TopRight, -16, 24)
        );
        return Stack(
            new Image(SkillTreeLook.Meadow) { Fit = ImageFit.Stretch }.Fill(),
            Column(_progressHandler, stage.Grow(), _cardRow).Gap(0),
            _lesson
        );
    }

    protected override void Initialize(ScreenViewData data) => Subscribe<UpdateSkillTreeMessage>(_ => OnLevelBought());

    private static Widget FeatureButton(string icon, string key, string window, params NotificationType[] dots) =>
        Kit.MenuButton(icon, key, () => ScreenNavigator.Open(window)).WithRedDot(dots);

    private void OnLevelBought()
    {
        UpdateUI();
        _tree.Rustle();
        _heroUI.Cheer();
        // Hidden first and then made active, so that a burst still showing from the last level
        // starts anew when levels are bought in quick succession.
        _vfxLevelUp.Hidden().Active = true;
    }

    private void UpdateUI()
    {
        // A level with a null or empty title leaves the ribbon's caption as it was.
        if (DataManager.Config.SkillTree_GetTitleByLevel(SkillTreeTraining.Level) is { Length: > 0 } title)
            _nameLevel.Caption.Text = Tr(title);
        _tree.Show(SkillTreeTraining.Level);
        _cards = _cardRow.ShowItems(
            DataManager.Local.SkillTree_GetCarBuffData().BuffStatItems,
            CreateCard,
            (card, stat) => card.Init(stat.StatType)
        );
    }

    private SkillTreeCardBuffControl CreateCard()
    {
        var card = new SkillTreeCardBuffControl().Grow();
        // Attached once, when the card is made, and not where the card is given its stat, as a
        // repeated Init would otherwise add a second handler. It acts only while the lesson points
        // at this very button.
        card.UpgradeButton.Held += () =>
        {
            if (!_lesson.IsFocusing(card.UpgradeButton))
                return;
            CompleteSkillTreeTutorial();
            TutorialTracking.TrackingTutorial(TutorialDataTrackingKey.FEATURE_SKILLTREE_UPGRADE);
        };
        return card;
    }

    private void RunTutorial()
    {
        if (!PageLesson.IsPending(HardTutorialStep.SkillTree))
            return;
        // Picks the last card that can be upgraded, and from index 2 on focuses the one before it:
        // 3 gives card 2, while 1 and 0 stay as they are. With nothing to upgrade, the lesson is
        // marked complete without a focus, since there would be no button to hold.
        int last = _cards.ToList().FindLastIndex(card => card.CanUpgrade());
        if (last < 0)
            CompleteSkillTreeTutorial();
        else
            _lesson.Focus(_cards[last > 1 ? last - 1 : last].UpgradeButton);
    }

    private void CompleteSkillTreeTutorial()
    {
        _lesson.CloseFocus();
        LessonSteps.Complete(HardTutorialStep.SkillTree);
    }
}

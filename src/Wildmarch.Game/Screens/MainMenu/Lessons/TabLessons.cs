using static Wildmarch.LiveOps.FeatureUnlockChecker;

namespace Wildmarch.Screens.MainMenu;

/// <summary>Teaches the tabs, and then the features that live on the Equipment page.</summary>
public sealed class TabLessons : LessonRunner
{
    private const double REST_SECONDS = 0.4;

    private readonly MenuTabs _tabs;

    /// <summary>By priority. Equipping is taught between these and the features.</summary>
    private readonly (Lesson Lesson, ButtonTabType Tab, Action<Lesson>? OnClick)[] _tabLessons;
    private readonly (Lesson Lesson, Action<Lesson> OnAnnounced)[] _featureLessons;

    public TabLessons(MenuTabs tabs)
        : base(REST_SECONDS)
    {
        _tabs = tabs;
        _tabLessons =
        [
            // The skill tree's page completes its step, at the first purchase.
            OfTab(ButtonTabType.SkillTree, HardTutorialStep.SkillTree, "upgrades", "feature_skilltree", null),
            OfTab(ButtonTabType.Shop, HardTutorialStep.Shop, "shop", "feature_shop", LeadToFirstChest),
            OfTab(ButtonTabType.Equipment, HardTutorialStep.Equipment, "gear", "feature_gear", Complete),
            OfTab(ButtonTabType.Chests, HardTutorialStep.Chest, "chest", "feature_gear", Complete),
        ];
        _featureLessons =
        [
            (FeatureLessons.Pets, LeadToGear),
            (FeatureLessons.Glows, CompleteAndOfferSale),
            (FeatureLessons.Artifacts, CompleteAndOfferSale),
            (FeatureLessons.Brands, CompleteAndOfferSale),
            (FeatureLessons.Heroes, LeadToGear),
            (FeatureLessons.Gemstones, Complete),
        ];
        // The chests' notice waits for a chest to open, which may be won on the menu itself, as from a quest.
        this.Listen<ResourceUpdatedMessage>(message =>
        {
            if (message.IsAdd && ChestOpening.Kinds.Contains(message.ResourceType) && IsChestLessonPending)
                WaitBackMain().Forget();
        });
    }

    private bool IsChestLessonPending =>
        ActiveInTree && Array.Exists(_tabLessons, row => row.Tab == ButtonTabType.Chests && row.Lesson.IsPending);

    private ButtonTab Equipment => _tabs[ButtonTabType.Equipment];

    private bool IsEquippingPending =>
        Local.IsCompleteHardTutorial(HardTutorialStep.Equipment)
        && !Local.IsCompleteHardTutorial(HardTutorialStep.EquipmentEquip)
        && IsEquipmentUnlocked()
        && Equipment.HasNotify;

    public void InitTutorial() => WaitBackMain().Forget();

    protected override void HideWhatIsToBeAnnounced()
    {
        if (Array.Find(_tabLessons, row => row.Lesson.IsPending) is not (not null, var tab, _))
            return;
        _tabs[tab].FakeFutureUnlock(false);
        if (tab == ButtonTabType.SkillTree && !Local.IsCompleteHardTutorial(HardTutorialStep.Shop))
            _tabs[ButtonTabType.Shop].FakeFutureUnlock(false);
    }

    protected override bool HasLessonToOffer => AnnouncesNext || IsEquippingPending;

    /// <summary>Every lesson here opens with its notice but equipping, which only points at the tab.</summary>
    protected override bool AnnouncesNext =>
        (_tabs.CurrentScreenView == _tabs.BattlePage && _tabs.BattlePage.Lessons.AnnouncesAShownButton)
        || Array.Exists(_tabLessons, row => row.Lesson.IsPending)
        || (!IsEquippingPending && Array.Exists(_featureLessons, row => row.Lesson.IsPending));

    protected override void OfferLesson()
    {
        if (IsOverlayShowing)
            return;
        // A button that the Battle tab shows already is announced first; its lesson lets these go on when it ends.
        if (_tabs.CurrentScreenView == _tabs.BattlePage && _tabs.BattlePage.Lessons.AnnouncesAShownButton)
        {
            _tabs.BattlePage.Lessons.WaitBackMain().Forget();
            return;
        }
        if (Array.Find(_tabLessons, row => row.Lesson.IsPending) is ({ } lesson, var tab, var onClick))
            lesson.Announce(_tabs[tab].Icon, () => FocusTab(tab, () => onClick?.Invoke(lesson)));
        else if (IsEquippingPending)
            Focus(Equipment, nextStepDue: IsWearingPending);
        else if (Array.Find(_featureLessons, row => row.Lesson.IsPending) is ({ } feature, var onAnnounced))
            feature.Announce(Equipment.Icon, () => onAnnounced(feature));
    }

    private static void Complete(Lesson lesson) => lesson.Complete();

    /// <summary>
    /// Whether the page that a tab opens goes on with the lesson that led to it: the training points at Train until the
    /// first purchase, the Gear tab at the piece to wear, and the shop at its first chest.
    /// </summary>
    private static Func<bool>? NextStepOn(ButtonTabType tab) =>
        tab switch
        {
            ButtonTabType.SkillTree => () => PageLesson.IsPending(HardTutorialStep.SkillTree),
            ButtonTabType.Equipment => IsWearingPending,
            ButtonTabType.Shop => () => PageLesson.IsPending(HardTutorialStep.ClaimFirstChest),
            _ => null,
        };

    private static bool IsWearingPending() => PageLesson.IsPending(HardTutorialStep.EquipmentEquip);

    /// <summary>Points at the Gear tab, whose page points at the feature's button until it is pressed.</summary>
    private void LeadToGear(Lesson feature) => Focus(Equipment, nextStepDue: () => feature.IsPending);

    private static void CompleteAndOfferSale(Lesson lesson)
    {
        lesson.Complete();
        LessonSteps.OfferFeatureSale(lesson.Step);
    }

    private static void LeadToFirstChest(Lesson lesson)
    {
        lesson.Complete();
        Messenger.Publish(new FocusChestInShopMessage());
    }

    private (Lesson, ButtonTabType, Action<Lesson>?) OfTab(
        ButtonTabType type,
        HardTutorialStep step,
        string featureKey,
        string trackingKey,
        Action<Lesson>? onClick
    )
    {
        var tab = _tabs[type].Tab;
        var lesson = new Lesson(step, () => IsFeatureUnlock(type), featureKey, () => Sprites.Get(tab.Icon))
        {
            TrackingKey = trackingKey,
        };
        return (lesson, type, onClick);
    }

    private void FocusTab(ButtonTabType tab, Action onClick)
    {
        _tabs[tab].FakeFutureUnlock(true);
        Focus(_tabs[tab], onClick, nextStepDue: NextStepOn(tab));
        if (tab == ButtonTabType.Shop)
            Messenger.Publish(new ScrollToChestInShopMessage());
    }
}

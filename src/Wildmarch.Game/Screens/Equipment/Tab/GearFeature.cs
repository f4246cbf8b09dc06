/*
 * Describes each feature button of the Gear tab as data: its look, its gate, its window, its red
 * dots and, for some, a lesson. GearFeatureBar builds one button for each entry of All and greys
 * those whose Gate returns false. A tap reaches Open, which asks the gate again and shows either
 * the window or the locked message. If the lesson was pointing at that button, the screen then
 * calls CompleteLesson. Gates and chapters are delegates, so they are read when needed and not
 * when these static entries are built.
 */
using Wildmarch.Screens.Brands;
using Wildmarch.Screens.Collectibles;
using Wildmarch.Screens.MainMenu;
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;

namespace Wildmarch.Screens.Equipment;

/// <summary>A feature that is reached from the Gear tab.</summary>
/// <param name="Key">Its caption, and the name of its button.</param>
/// <param name="LockedKey">What the player is told while its gate is closed: which chapter to clear.</param>
public sealed record GearFeature(
    string Key,
    string Icon,
    string Window,
    Func<bool> Gate,
    string LockedKey,
    params NotificationType[] Dots
)
{
    /// <summary>
    /// Must stay declared above All, as must Pets and Brands: static fields are initialized in the
    /// order they are written, so All would otherwise hold null in their place.
    /// </summary>
    public static readonly GearFeature Heroes = new(
        "heroes",
        "menu/heroes",
        ModalId.HEROES_MODAL,
        IsHeroUpgradeUnlocked,
        "gear_locked_heroes",
        CanUpgradeHero
    )
    {
        Chapter = () => UnlockChapters.HeroUpgrade,
        IsAnimated = false,
        Lesson = HardTutorialStep.Hero,
        AfterLesson = () => LessonSteps.OfferFeatureSale(HardTutorialStep.Hero),
    };

    /// <summary>
    /// When this lesson and that of Heroes are both due, the screen offers this one first, though
    /// its button stands second.
    /// </summary>
    public static readonly GearFeature Pets = new(
        "pets",
        "menu/pets",
        ModalId.LIST_PET_MODAL,
        IsPetsUnlocked,
        "gear_locked_pets",
        CanUpgradePetSelected,
        CanGachaPetAds,
        CanGachaPetNormal,
        CanGachaPetPlus
    )
    {
        Chapter = () => UnlockChapters.Pets,
        IsAnimated = false,
        Lesson = HardTutorialStep.OpenPetFeature,
    };

    /// <summary>
    /// Has a field of its own because GearFeatureBar finds this button by it, to add a further
    /// widget.
    /// </summary>
    public static readonly GearFeature Brands = new(
        "brand",
        "menu/brands",
        ModalId.BRAND,
        IsBrandsUnlocked,
        "gear_locked_brand",
        CanUpgradeBrandHero,
        CanUpgradeBrandPet,
        CanUnlockBrandHero,
        CanUnlockBrandPet,
        CanGachaBrand
    )
    {
        Chapter = () => UnlockChapters.Brands,
        CreateData = onClosed => new BrandModalData(0, onClosed),
    };

    /// <summary>From left to right.</summary>
    public static readonly IReadOnlyList<GearFeature> All =
    [
        Heroes,
        Pets,
        new(
            "collectibles",
            Icons.Trophy,
            ModalId.COLLECTIBLES_MODAL,
            IsCollectiblesUnlocked,
            "gear_locked_collectibles",
            CanActiveCollectible,
            CanUpgradeCollectible
        )
        {
            Chapter = () => UnlockChapters.Collectibles,
            IsAnimated = false,
            CreateData = onClosed => new CollectiblesModalData(0, 0, onClosed),
        },
        new(
            "artifact",
            "menu/artifacts",
            ModalId.ARTIFACT_MODAL,
            IsArtifactsUnlocked,
            "gear_locked_artifact",
            CanUpgradeArtifact,
            CanStarUpAdvanceArtifact
        )
        {
            Chapter = () => UnlockChapters.Artifacts,
        },
        new(
            "glow",
            "menu/glows",
            ModalId.GLOW_MODAL,
            IsGlowsUnlocked,
            "gear_locked_glow",
            CanUpgradeGlow,
            CanStarUpAdvanceGlow
        )
        {
            Chapter = () => UnlockChapters.Glows,
        },
        Brands,
        new(
            "gemstone",
            "menu/gemstones",
            ModalId.GemstoneModal,
            IsGemstoneUnlocked,
            "gear_locked_gemstone",
            CanActiveSlotGemstone,
            CanEquipGemstone,
            CanGachaGemstone,
            CanMergeGemstone
        )
        {
            Chapter = () => DataManager.Config.GetGemstoneCommonConfigItem().UnlockAtChapter,
        },
    ];

    /// <summary>The chapter whose clearing opens the gate, which the locked message names.</summary>
    public required Func<int> Chapter { get; init; }

    /// <summary>
    /// Handed to LoadModal when the window opens; true unless an entry turns it off, as Heroes
    /// does.
    /// </summary>
    public bool IsAnimated { get; init; } = true;

    /// <summary>Makes the window's data from what is to run when it closes.</summary>
    public Func<Action, ModalData> CreateData { get; init; } = onClosed => new ModalData(onClosed);

    /// <summary>The step that is taught by pointing at the feature's button.</summary>
    public HardTutorialStep? Lesson { get; init; }

    /// <summary>
    /// Runs once the step has been marked complete; null where nothing follows, as for Pets.
    /// </summary>
    public Action? AfterLesson { get; init; }

    /// <summary>
    /// False for an entry without a Lesson, such as Brands, and while the gate is closed, so the
    /// player is never pointed at a locked button.
    /// </summary>
    public bool IsLessonDue => Lesson is { } step && PageLesson.IsPending(step) && Gate();

    /// <summary>
    /// Passes onClosed on to the window's data; behind a closed gate no window opens and onClosed
    /// isn't run.
    /// </summary>
    public void Open(Action onClosed)
    {
        // The load isn't awaited, so Open returns before the window has finished loading.
        if (Gate())
            ScreenNavigator.Instance.LoadModal(Window, CreateData(onClosed), IsAnimated).Forget();
        else
            ToastManager.ShowKey(LockedKey, Chapter());
    }

    /// <summary>
    /// Only for an entry with a Lesson, as Value throws on null. The screen keeps to this by
    /// pointing its lesson only at Pets and Heroes, which both have one.
    /// </summary>
    public void CompleteLesson()
    {
        LessonSteps.Complete(Lesson!.Value);
        AfterLesson?.Invoke();
    }
}

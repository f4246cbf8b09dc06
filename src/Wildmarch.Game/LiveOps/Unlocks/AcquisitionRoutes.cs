/*
 * Sends the player to the place behind a GameActionType, or shows a toast naming what still blocks
 * the way. GoToAcquisition asks Refusal first, and a null answer is the only thing that lets it
 * open a window or publish a message. For tabs and travel Refusal tells two blocks apart: the
 * unlock rule is not met, or it is met but the notice has not played. A place with no arm in the
 * switch is refused as coming soon, so a new action needs its own arm.
 */
using static Wildmarch.Definitions.GameActionType;

namespace Wildmarch.LiveOps;

/// <summary>Takes the player to where a resource is had, or says why not yet.</summary>
public static class AcquisitionRoutes
{
    /// <summary>
    /// Only fills the number in the toast. The gate itself reads UnlockChapters.Travel, so the two
    /// have to be changed together.
    /// </summary>
    private const int TRAVEL_CHAPTER = 3;
    /// <summary>
    /// Used once progress suffices but the notice is still due, for the tabs as well as for travel.
    /// </summary>
    private const string AFTER_NOTICE = "tab_after_lesson_info";

    public static void GoToAcquisition(GameActionType place)
    {
        // The refusal comes before the hero quest case, so that window too stays shut until its
        // chapters are completed.
        if (Refusal(place) is { } refusal)
            ToastManager.Instance.Show(refusal);
        else if (place == GameActionType.OpenHeroQuest)
            ScreenNavigator.Open(ModalId.HeroQuestModal);
        else
            Messenger.Publish(new GoToQuestMessage(place));
    }

    /// <summary>Why the way to a place is closed, or null when it is open.</summary>
    internal static string? Refusal(GameActionType place) =>
        place switch
        {
            UpgradeEquipment or DrawEquipment or EnhanceEquipment => UnlessTab(
                ButtonTabType.Equipment,
                "equipment_unlock_info"
            ),
            PurchaseBlackMarket or WatchAds or BuyPackage or BuyResource => UnlessTab(
                ButtonTabType.Shop,
                "shop_unlock_info"
            ),
            OpenChest => UnlessTab(ButtonTabType.Chests, "chests_unlock_info"),
            ConsumeEnergy or CompleteChapter or CompleteBattlePower or PurchaseIAP or GlowUpgrade => null,
            ParticipateChallenge
            or ClearEnergyDungeon
            or ClearPetDungeon
            or ClearChestDungeon
            or ClearDustDungeon
            or ClearTowerChallenge
            or ClearDungeonDive => Unless(FeatureUnlockChecker.IsChallengeUnlocked(), "event_challenge_unlock_desc"),
            OpenEgg or EnhancePet => Unless(FeatureUnlockChecker.IsShopUnlocked(), "pet_unlock_desc"),
            GoTravel => FeatureUnlockChecker.IsTravelUnlocked()
                ? Unless(FeatureUnlockChecker.IsTravelAnnounced(), AFTER_NOTICE)
                : Tr("travel_required_chapter", TRAVEL_CHAPTER),
            EventLimited => Unless(FeatureUnlockChecker.IsEventLimitedTimeUnlocked(), "event_ended"),
            PetBuild => Unless(FeatureUnlockChecker.IsPetBuildUnlocked(), "pet_build_unlock_info"),
            BrandGacha => Unless(FeatureUnlockChecker.IsBrandsUnlocked(), "brand_unlock_desc"),
            OpenHeroQuest => Unless(FeatureUnlockChecker.IsHeroQuestUnlocked(), "coming_soon"),
            _ => Tr("coming_soon"),
        };

    /// <summary>A tab still drawn locked, though its rule is met, waits for its notice, which comes next.</summary>
    private static string? UnlessTab(ButtonTabType tab, string key) =>
        FeatureUnlockChecker.IsTabAnnounced(tab) ? null
        : FeatureUnlockChecker.IsFeatureUnlock(tab) ? Tr(AFTER_NOTICE)
        : Tr(key);

    private static string? Unless(bool isOpen, string key, params object[] arguments) =>
        isOpen ? null : Tr(key, arguments);
}

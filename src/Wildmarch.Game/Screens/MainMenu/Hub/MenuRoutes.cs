/*
 * Turns an action into the navigation that leads to where it is done. Follow looks the action up
 * in one table, and the route of its row then closes the open windows, switches the menu's tab, or
 * opens a shop section or a window. The routes are delegates built once with the table, so the
 * unlock checks and player data inside them are read when a route is followed, not before.
 */
using Wildmarch.Screens.Brands;
using Wildmarch.Screens.Challenges;
using Wildmarch.Screens.Collectibles;
using Wildmarch.Screens.Pets;
using static Wildmarch.Definitions.GameActionType;

namespace Wildmarch.Screens.MainMenu;

/// <summary>Where each kind of action is done, for the "Go" buttons of quests and hints.</summary>
public static class MenuRoutes
{
    /// <summary>
    /// Find takes the first row that lists an action, so a second row naming it would never be
    /// reached. Only the tab routes use the MenuTabs they are handed; the others discard it.
    /// </summary>
    private static readonly (GameActionType[] Actions, Route Route)[] Table =
    [
        ([UpgradeSkillTree, CompleteBattlePower, SkillTreeLevel], ToTab(ButtonTabType.SkillTree)),
        ([UpgradeEquipment, MergeEquipment, EnhanceEquipment], ToTab(ButtonTabType.Equipment)),
        ([OpenChest], ToTab(ButtonTabType.Chests)),
        ([CompleteChapter], ToTab(ButtonTabType.Battle)),
        ([PurchaseIAP], ToTab(ButtonTabType.Shop)),
        ([PlayBattle, ConsumeEnergy], new(_ => ScreenNavigator.Instance.PopAllModals())),
        ([PurchaseBlackMarket], ToShop(OpenShopType.BlackMarket)),
        ([DrawEquipment, WatchAds], ToShop(OpenShopType.Default)),
        ([BuyPackage], ToShop(OpenShopType.Package)),
        ([BuyResource], ToShop(OpenShopType.Gem)),
        (
            [ParticipateChallenge, ClearTowerChallenge, PlayPvpArena, ClearDungeonDive, TowerChallengeLevel],
            ToHub(EventModalData.CHALLENGES_SHEET, FeatureUnlockChecker.IsChallengeUnlocked)
        ),
        (
            [ClearEnergyDungeon, ClearPetDungeon, ClearChestDungeon, ClearDustDungeon],
            ToHub(EventModalData.DUNGEONS_SHEET, FeatureUnlockChecker.IsDungeonUnlocked)
        ),
        ([OpenEgg], ToWindow(ModalId.LIST_PET_MODAL)),
        ([EnhancePet], new(_ => OpenPets())),
        ([PetBuild], new(_ => OpenPetBuild())),
        ([GoTravel], ToWindow(ModalId.TRAVEL_MODAL)),
        ([ChangeGems], ToWindow(ModalId.BUY_ENERGY)),
        ([GlowUpgrade], ToWindow(ModalId.GLOW_MODAL)),
        ([EventLimited], new(_ => OpenLimitedEvents())),
        ([StarUpCollectible], new(_ => OpenCollectibles())),
        ([BrandGacha], new(_ => OpenBrandDraws())),
        ([OpenHeroQuest], new(_ => OpenHeroQuests())),
    ];

    private static LocalDataManager Local => DataManager.Local;

    public static void Follow(GameActionType action, MenuTabs tabs) => Find(action)?.Go(tabs);

    /// <summary>
    /// Rows are value tuples, so when none matches, Array.Find returns a default row whose Route is
    /// null. Follow then does nothing, without a message.
    /// </summary>
    private static Route? Find(GameActionType action) => Array.Find(Table, row => row.Actions.Contains(action)).Route;

    private static Route ToTab(ButtonTabType tab) =>
        new(tabs =>
        {
            // Windows close first, so that the page is not shown beneath them. They close even
            // when the shop is still locked and the tab only explains its lock.
            ScreenNavigator.Instance.PopAllModals();
            // Forced, because the wanted page may already be the current one, which a plain click
            // would not show anew.
            tabs.OnClickButtonTab(tab, forceShow: true);
        });

    private static Route ToShop(OpenShopType section) => new(_ => ResourceShortcuts.OpenShop(section));

    private static Route ToWindow(string window) => new(_ => OpenAtOnce(window));

    /// <summary>
    /// The check is passed as a delegate and called on each visit, so a hub unlocked since the
    /// table was built does open. While it returns false, nothing opens.
    /// </summary>
    private static Route ToHub(int sheet, Func<bool> isOpen) =>
        new(_ =>
        {
            if (isOpen())
                ScreenNavigator.Open(ModalId.EVENT_CHALLENGE, new EventModalData(sheet));
        });

    private static void OpenAtOnce(string window, ModalData? data = null) =>
        ScreenNavigator.Instance.LoadModal(window, data, playAnimation: false).Forget();

    private static void OpenPets()
    {
        if (Local.PetFragments.Count == 0)
            OpenAtOnce(ModalId.LIST_PET_MODAL);
        else
            OpenAtOnce(ModalId.PET_INFO, new PetInfoModalData(petId: null));
    }

    private static void OpenPetBuild()
    {
        // The selected pet wins, then the first one owned; an empty list gives null for both and
        // leads to the toast.
        if ((Local.PetFragments.Find(owned => owned.IsSelected) ?? Local.PetFragments.FirstOrDefault()) is { } pet)
            ScreenNavigator.Open(ModalId.PetBuildModal, new PetBuildModalData(pet.Id));
        else
            ToastManager.ShowKey("empty_pet");
    }

    private static void OpenLimitedEvents()
    {
        if (SignInGate.Passes())
            ScreenNavigator.Open(ModalId.EVENT_LIMITED_TIME_COMMON_MODAL);
    }

    private static void OpenCollectibles()
    {
        if (FeatureUnlockChecker.IsCollectiblesUnlocked())
            OpenAtOnce(ModalId.COLLECTIBLES_MODAL, new CollectiblesModalData(tabIndex: 0, sheetIndex: 0));
        else
            ToastManager.ShowKey("collectibles_unlock_desc");
    }

    private static void OpenBrandDraws()
    {
        ScreenNavigator.Instance.PopAllModals();
        ScreenNavigator.Open(ModalId.BRAND, new BrandModalData(BrandModalData.GACHA_SHEET));
    }

    private static void OpenHeroQuests()
    {
        if (FeatureUnlockChecker.IsHeroQuestUnlocked())
            ScreenNavigator.Open(ModalId.HeroQuestModal);
        else
            ToastManager.ShowKey("coming_soon");
    }

    private sealed record Route(Action<MenuTabs> Go);
}

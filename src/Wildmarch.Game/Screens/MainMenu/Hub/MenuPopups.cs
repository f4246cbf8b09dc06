using Wildmarch.Screens.Offers;

namespace Wildmarch.Screens.MainMenu;

/// <summary>The windows that the main menu opens by itself. Each comes at most once in a run of the game.</summary>
public static class MenuPopups
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;
    private static TransitionedData Run => DataManager.Transitioned;

    public static void CheckShowRateUs()
    {
        var isUnasked = !Run.DidShownRateUs && Local.RateUsState == (int)RateUsStatus.NOT_YET;
        var isPleased = Run.DidWinInSessions && Local.ChapterHighestPlay > 0;
        if (!isUnasked || !isPleased)
            return;
        MainMenuScreenNavigator.ShowRateUs = true;
        MainMenuScreenNavigator.CheckShowRateUs();
    }

    /// <summary>While one sale's window is on top the next is refused, and waits for a later visit.</summary>
    /// <param name="playAnimation">
    /// False behind the loading screen, which waits for the windows to stand: an entry that nobody sees would only
    /// keep the player from the menu.
    /// </param>
    public static async Task ShowListFlashSaleModalsAsync(bool playAnimation = true)
    {
        foreach (var pack in Config.GetIAPFlashSaleConfigItems().Where(Local.IsActiveShowFlashSale))
            await ShowFlashSaleModalAsync(pack, playAnimation);
    }

    public static void ShowDailyCheckInModal(bool hasConnection)
    {
        var isDue =
            FeatureUnlockChecker.IsDailyCheckInUnlocked()
            && !Run.DidShownDailyCheckIn
            && Local.CanShowDailyCheckModal();
        if (isDue && hasConnection && MayInterruptWith(ModalId.DAILY_CHECKIN_MODAL))
            ScreenNavigator.Open(ModalId.DAILY_CHECKIN_MODAL);
    }

    /// <summary>For when the starter pack's button is showing.</summary>
    public static void ShowStarterPack()
    {
        var isDue = !Run.DidShowStarterPack && Local.IsCompleteHardTutorial(HardTutorialStep.StarterPack);
        if (!isDue || !MayInterruptWith(ModalId.STARTER_PACK_MODAL))
            return;
        Run.DidShowStarterPack = true;
        ScreenNavigator.Open(ModalId.STARTER_PACK_MODAL);
    }

    /// <summary>Starts a sale when energy runs low, and another the first time that the axes run out.</summary>
    public static void TriggerOffers(ResourceUpdatedMessage message)
    {
        var balance = message.RemainingResourceValue;
        if (message is { ResourceType: ResourceType.Energy, IsAdd: false })
        {
            if (balance <= Config.GetThresholdTriggerFlashSaleEnergy())
                StartSale(FlashSaleType.FlashSaleEnergy);
        }
        else if (message.ResourceType == ResourceType.Axe && balance <= 0 && !Local.HadTriggerFlashSaleDeforest())
        {
            Local.SetHadTriggerFlashSaleDeforest();
            if (StartSale(FlashSaleType.FlashSaleDeforest) is { } pack)
                ShowFlashSaleModalAsync(pack).Forget();
        }
    }

    private static IAPShopConfigItem? StartSale(FlashSaleType group)
    {
        if (Config.GetIAPFlashSaleConfigItemsByGroup(group) is not [var pack, ..])
            return null;
        Local.ResetCountBuyShopIapItemById(pack.UniquePackId);
        Local.AddFlashSalePacks(group);
        return pack;
    }

    private static Task ShowFlashSaleModalAsync(IAPShopConfigItem pack, bool playAnimation = true) =>
        !FeatureUnlockChecker.IsFlashSaleButtonUnlocked() || Local.IsFlashSaleShown(pack.UniquePackId)
            ? Task.CompletedTask
            : ScreenNavigator.Instance.LoadModal(ModalId.FLASH_SALE, new FlashSaleModalData(pack), playAnimation);

    private static bool MayInterruptWith(string window) => !HardTutorialPanel.Instance.IsShowing;
}

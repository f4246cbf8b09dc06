using Wildmarch.Screens.Offers;

namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The windows that the main menu opens by itself. Each comes at most once in a run of the game, and waits its turn
/// in the <see cref="LaunchQueue"/>, in its order whenever the menu asks for them: the rating, the sales, the day's
/// check-in and the starter pack.
/// </summary>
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

    /// <summary>While one sale's window stands or waits its turn the next is refused, and waits for a later visit.</summary>
    public static void ShowListFlashSaleModals()
    {
        foreach (var pack in Config.GetIAPFlashSaleConfigItems().Where(Local.IsActiveShowFlashSale))
            ShowFlashSaleModal(pack);
    }

    public static void ShowDailyCheckInModal(bool hasConnection)
    {
        var isDue =
            FeatureUnlockChecker.IsDailyCheckInUnlocked()
            && !Run.DidShownDailyCheckIn
            && Local.CanShowDailyCheckModal();
        if (isDue && hasConnection && MayInterrupt() && !Queue.Holds(ModalId.DAILY_CHECKIN_MODAL))
            Queue.Enqueue(ModalId.DAILY_CHECKIN_MODAL, isStillDue: IsCheckInStillDue);
    }

    /// <summary>For when the starter pack's button is showing.</summary>
    public static void ShowStarterPack()
    {
        var isDue = !Run.DidShowStarterPack && Local.IsCompleteHardTutorial(HardTutorialStep.StarterPack);
        if (!isDue || !MayInterrupt())
            return;
        Run.DidShowStarterPack = true;
        Queue.Enqueue(ModalId.STARTER_PACK_MODAL, isStillDue: FeatureUnlockChecker.IsStarterPackUnlocked);
    }

    /// <summary>Starts the sale that a balance running out calls for, and opens the one that opens at once.</summary>
    public static void TriggerOffers(ResourceUpdatedMessage message)
    {
        if (LowBalanceSales.Start(message) is { } pack)
            ShowFlashSaleModal(pack);
    }

    /// <summary>The rating window, in its turn.</summary>
    public static void ShowRateUs() => Queue.Enqueue(ModalId.RATE_US_MODAL);

    private static LaunchQueue Queue => LaunchQueue.Instance;

    private static void ShowFlashSaleModal(IAPShopConfigItem pack)
    {
        var isStanding =
            ScreenNavigator.Instance.IsShowingModalHighest(ModalId.FLASH_SALE) || Queue.Holds(ModalId.FLASH_SALE);
        if (
            isStanding
            || !FeatureUnlockChecker.IsFlashSaleButtonUnlocked()
            || Local.IsFlashSaleShown(pack.UniquePackId)
            || !LowBalanceSales.IsCalledForNow(pack)
        )
            return;
        Queue.Enqueue(
            ModalId.FLASH_SALE,
            new FlashSaleModalData(pack),
            isStillDue: () =>
                Local.IsActiveShowFlashSale(pack)
                && !Local.IsFlashSaleShown(pack.UniquePackId)
                && LowBalanceSales.IsCalledForNow(pack)
        );
    }

    // Today's gift may have been taken from the check-in's button while the window waited.
    private static bool IsCheckInStillDue() => !Run.DidShownDailyCheckIn && Local.CanShowDailyCheckModal();

    private static bool MayInterrupt() => !HardTutorialPanel.Instance.IsShowing;
}

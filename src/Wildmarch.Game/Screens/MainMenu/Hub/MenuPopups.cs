using Wildmarch.Screens.Offers;

namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The windows that the main menu opens by itself. Each comes at most once in a run of the game, and they come one at
/// a time, in the order asked: the sales, the check-in, the starter pack. Each waits until no other window stands, so
/// that none is ever drawn over another, and is asked again at its turn whether it is still due.
/// </summary>
public static class MenuPopups
{
    // The queue belongs to the menu's navigator: a new menu begins a new one.
    private static ScreenNavigator? _host;
    private static Task _lastTurn = Task.CompletedTask;
    private static bool _isStarterPackAsked;

    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;
    private static TransitionedData Run => DataManager.Transitioned;

    public static void CheckShowRateUs()
    {
        var isUnasked =
            !Run.DidShownRateUs && PlayerService.Instance.Player.BasicInfo.RatUsState == (int)RateUsStatus.NOT_YET;
        var isPleased = Run.DidWinInSessions && Local.ChapterHighestPlay > 0;
        if (!isUnasked || !isPleased)
            return;
        MainMenuScreenNavigator.ShowRateUs = true;
        MainMenuScreenNavigator.CheckShowRateUs();
    }

    /// <summary>
    /// The first sale that is on and not yet shown, in the table's order. One sale comes a run of the list: the next
    /// waits for a later one, at the next visit to the battle tab.
    /// </summary>
    /// <param name="playAnimation">
    /// False behind the loading screen: an entry that nobody sees would only keep the player from the menu. A sale
    /// that has to wait for its turn enters with its animation all the same.
    /// </param>
    /// <returns>Ends when the sale has opened or is found to wait for another window.</returns>
    public static Task ShowListFlashSaleModalsAsync(bool playAnimation = true) =>
        Config
            .GetIAPFlashSaleConfigItems()
            .FirstOrDefault(pack => Local.IsActiveShowFlashSale(pack) && !Local.IsFlashSaleShown(pack.UniquePackId))
            is { } first
            ? ShowFlashSaleModalAsync(first, playAnimation)
            : Task.CompletedTask;

    public static void ShowDailyCheckInModal(bool hasConnection)
    {
        if (hasConnection && IsCheckInDue())
            InTurn(
                ModalId.DAILY_CHECKIN_MODAL,
                IsCheckInDue,
                _ => ScreenNavigator.Instance.LoadModal(ModalId.DAILY_CHECKIN_MODAL)
            );
    }

    /// <summary>For when the starter pack's button is showing.</summary>
    public static void ShowStarterPack()
    {
        FollowHost();
        // A second request while one waits for its turn is not a second window.
        if (!IsStarterPackDue() || _isStarterPackAsked)
            return;
        _isStarterPackAsked = true;
        InTurn(ModalId.STARTER_PACK_MODAL, IsStarterPackDue, OpenStarterPack);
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

    private static bool IsCheckInDue() =>
        FeatureUnlockChecker.IsDailyCheckInUnlocked() && !Run.DidShownDailyCheckIn && Local.CanShowDailyCheckModal();

    private static bool IsStarterPackDue() =>
        !Run.DidShowStarterPack && Local.IsCompleteHardTutorial(HardTutorialStep.StarterPack);

    private static Task OpenStarterPack(bool cameAtOnce)
    {
        Run.DidShowStarterPack = true;
        return ScreenNavigator.Instance.LoadModal(ModalId.STARTER_PACK_MODAL);
    }

    private static Task ShowFlashSaleModalAsync(IAPShopConfigItem pack, bool playAnimation = true)
    {
        bool IsDue() => FeatureUnlockChecker.IsFlashSaleButtonUnlocked() && !Local.IsFlashSaleShown(pack.UniquePackId);
        return IsDue()
            ? InTurn(
                ModalId.FLASH_SALE,
                IsDue,
                cameAtOnce =>
                    ScreenNavigator.Instance.LoadModal(
                        ModalId.FLASH_SALE,
                        new FlashSaleModalData(pack),
                        playAnimation || !cameAtOnce
                    )
            )
            : Task.CompletedTask;
    }

    /// <summary>Queues a window behind those asked before it. Leaving the menu drops the queue.</summary>
    /// <param name="open">Told whether the window's turn came at once.</param>
    /// <returns>Ends when the window has opened, has been dropped, or has to wait for another window.</returns>
    private static Task InTurn(string window, Func<bool> isDue, Func<bool, Task> open)
    {
        var navigator = FollowHost();
        var reached = new TaskCompletionSource();
        _lastTurn = TakeTurnAsync(_lastTurn, navigator, window, isDue, open, reached);
        return reached.Task;
    }

    private static async Task TakeTurnAsync(
        Task before,
        ScreenNavigator navigator,
        string window,
        Func<bool> isDue,
        Func<bool, Task> open,
        TaskCompletionSource reached
    )
    {
        var token = navigator.DestroyToken;
        try
        {
            var cameAtOnce = before.IsCompleted && IsClear(navigator);
            if (!cameAtOnce)
                reached.TrySetResult();
            await before;
            await Wait.Until(() => IsClear(navigator), token);
            if (!isDue())
                return;
            await open(cameAtOnce);
            reached.TrySetResult();
            await Wait.Until(() => !navigator.IsShowingModal(window), token);
        }
        catch (OperationCanceledException) { }
        finally
        {
            if (window == ModalId.STARTER_PACK_MODAL && _host == navigator)
                _isStarterPackAsked = false;
            reached.TrySetResult();
        }
    }

    private static ScreenNavigator FollowHost()
    {
        var navigator = ScreenNavigator.Instance;
        if (_host != navigator)
            (_host, _lastTurn, _isStarterPackAsked) = (navigator, Task.CompletedTask, false);
        return navigator;
    }

    /// <summary>No window stands or is on its way, and no lesson is being taught.</summary>
    private static bool IsClear(ScreenNavigator navigator) =>
        !navigator.IsDestroyed
        && navigator.Modals.Count == 0
        && !navigator.IsLoading
        && HardTutorialPanel.Existing is not { IsShowing: true };
}

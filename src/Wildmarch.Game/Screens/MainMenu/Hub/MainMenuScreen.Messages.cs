/*
 * Connects game-wide messages to the parts of the main menu that must react: feature buttons,
 * tabs, lessons, the top bar and the queued notices. SubscribeToMessages registers the handlers;
 * short reactions stand inline, while state changes, game actions and resource changes go to
 * methods that branch on the message's type. Button refreshes name the shared instances from
 * MenuFeatures and MenuEvents.
 */
namespace Wildmarch.Screens.MainMenu;

public sealed partial class MainMenuScreen
{
    private void SubscribeToMessages()
    {
        Subscribe<GameStateChangedMessage>(OnGameStateChanged);
        Subscribe<GameActionNotifiedMessage>(OnGameActionNotified);
        Subscribe<LocaleChangedMessage>(_ => Tabs.OnLocalizeChanged());
        Subscribe<FetchRemoteConfigSuccess>(_ => Buttons.Refresh(MenuFeatures.SeasonPass, MenuFeatures.JackPotPass));
        Subscribe<ResourceUpdatedMessage>(OnResourceUpdated);
        Subscribe<RunTutorialMessage>(_ => _lessons.RunTutorial());
        Subscribe<OpenShopMessage>(message =>
            Tabs.OnClickButtonTab(ButtonTabType.Shop, forceShow: true, message.OpenShopType)
        );
        Subscribe<RefreshStarterPackMessage>(_ => Buttons.Refresh(MenuFeatures.StarterPack));
        Subscribe<RefreshFlashSaleMessage>(_ => Buttons.Refresh(MenuFeatures.FlashSale));
        // This and the next only put a notice in the LaunchQueue, so a message that arrives in the
        // middle of something else opens its window once the menu has settled.
        Subscribe<ClockSetBackMessage>(_ => ClockSetBackNotice.TellIfFound());
        Subscribe<ServiceNoticeRaisedMessage>(LateServiceNotices.Tell);
        Subscribe<GoToQuestMessage>(message => MenuRoutes.Follow(message.GameActionType, Tabs));
        Subscribe<EventGeneralMessage>(message =>
        {
            // EventGeneralMessage carries other types too, which are ignored here.
            if (message.EventGeneralType == EventGeneralType.BattlePassButtonRefresh)
                Buttons.Refresh(MenuFeatures.JackPotPass);
        });
    }

    private void OnGameStateChanged(GameStateChangedMessage message)
    {
        switch (message.GameStateEventType)
        {
            // A level change before the menu is ready matches no case and is dropped, not kept for
            // later.
            case GameStateEventType.PlayerLevelChanged when IsReady:
                Buttons.RevealUnlocked(MenuFeatures.RevealedOnLevelUp);
                break;
            case GameStateEventType.TutorialDoneTrigger:
                _lessons.InitTutorial();
                break;
            case GameStateEventType.EnergyLevelChanged:
                // Not awaited: the handler returns while the energy display may still be loading.
                _topBar.InitEnergy().Forget();
                break;
            case GameStateEventType.PowerChanged:
                ShowPowerChange();
                break;
            // The condition covers both types, so neither refreshes the event buttons before the
            // menu is ready.
            case GameStateEventType.EventReset or GameStateEventType.BanStatusUpdated when IsReady:
                Buttons.Refresh(MenuEvents.All);
                break;
        }
    }

    private static void OnGameActionNotified(GameActionNotifiedMessage message)
    {
        // In the menu these come only from the battle in the background, which is for show.
        if (message.GameActionType is not (GameActionType.DealDamage or GameActionType.Healing))
            QuestManager.Instance.HandleQuestChanged(message);
    }

    private void OnResourceUpdated(ResourceUpdatedMessage message)
    {
        // Just one branch runs for each message: experience goes to the level upkeep and the two
        // event resources to the counters, so none of these three triggers offers. Any other
        // resource does.
        if (message.ResourceType == ResourceType.PlayerExp)
            FeatureUpkeep.FollowPlayerLevel(message.RemainingResourceValue);
        else if (message.ResourceType is ResourceType.EventJackPotResource or ResourceType.TreasureRankingPoint)
            Buttons.UpdateCounters();
        else
            MenuPopups.TriggerOffers(message);
    }

    private static void ShowPowerChange()
    {
        // The cached power serves as the old value and the power computed now as the new one; the
        // cache is only read here, not updated.
        var oldPower = DataManager.Transitioned.CachePower;
        ToastManager.Instance.ShowPower(oldPower, CommonUtils.GetPowerGlobal());
    }
}

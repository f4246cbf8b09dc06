namespace Wildmarch.Screens.Challenges;

/// <summary>The entrance to a battle mode: a full page that follows the player's tickets.</summary>
public abstract class ModeSelectModal : Modal<ModalData>
{
    protected const float ActionHeight = 186;

    private bool _hasGone;

    protected static LocalDataManager Local => DataManager.Local;

    protected static ConfigDataManager Config => DataManager.Config;

    /// <summary>The price of one attempt.</summary>
    protected abstract ResourceData Cost { get; }

    protected long Tickets => Local.GetResource(Cost.ResourceType);

    protected bool HasTickets => ModeTickets.Has(Cost);

    /// <summary>The button that starts the battle, with the price on it unless the page already says it.</summary>
    protected KitButton PlayButton(bool priced = true)
    {
        var button = Kit.PrimaryButton("mode_fight", OnClickEnter).Kind(ButtonType.fight);
        if (priced)
        {
            var price = new ResourceElementRequire(40);
            price.LoadResource(Cost);
            // The top-up of a new day sends no resource message.
            this.OnGameState(price.LoadEnough, GameStateEventType.NewDayReset);
            button.WithDetail(price);
        }
        button.Caption.FontSize(64);
        return button.MinSize(480, ActionHeight);
    }

    protected ResourceElement TicketCounter(bool isSold = false)
    {
        var counter = new ResourceElement(Cost.ResourceType, openShop: isSold);
        this.OnGameState(counter.UpdateData, GameStateEventType.NewDayReset);
        return counter;
    }

    /// <summary>Calls back now, and whenever the tickets or the day change.</summary>
    protected void FollowTickets(Action refresh)
    {
        this.OnGameState(refresh, GameStateEventType.NewDayReset);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == Cost.ResourceType)
                refresh();
        });
        refresh();
    }

    /// <summary>Whether there is a battle to fight. One that refuses tells the player why.</summary>
    protected virtual bool CheckBattle() => true;

    protected virtual void OnLackOfTickets() => ToastManager.ShowKey("not_enough_play_ticket");

    /// <summary>Runs at most once, and only with the tickets at hand.</summary>
    protected abstract void StartBattle();

    /// <summary>Leaves for the hub, whose lessons may go on.</summary>
    protected void OnClickBack()
    {
        Messenger.Publish(new RunTutorialDungeonMessage(null));
        Close(playAnimation: false);
    }

    // The window stays open while the scene changes, and a second press must not be paid for.
    private void OnClickEnter()
    {
        if (_hasGone || !CheckBattle())
            return;
        _hasGone = HasTickets;
        if (_hasGone)
            StartBattle();
        else
            OnLackOfTickets();
    }
}

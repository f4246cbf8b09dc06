namespace Wildmarch.Screens.Battle;

/// <summary>The paused battle: the hero's stats, the cards taken, and the ways on and out.</summary>
public sealed class BattlePausePanel : BattleOverlay
{
    private const float CARD_SIZE = 124;
    private const float MOST_CARDS_HEIGHT = 290;
    private const float MOST_STATS_HEIGHT = 620;

    private readonly Grid _stats = Grid(2).Gap(12);
    private readonly Grid _cards = Wrap().Gap(16).Padding(6).Balanced();
    private readonly Checkbox _allStats;
    private readonly Checkbox _damageNumbers;
    private readonly Widget _cardSection;
    private readonly Widget _ways;

    [Inject]
    private readonly EntitiesManager _entities = null!;

    public BattlePausePanel()
    {
        _allStats = Kit.Checkbox(Kit.Body(Tr("battle_all_stats"), 32), false, LoadStats).Named("battle_all_stats");
        _damageNumbers = Kit.Checkbox(
            Kit.Body(Tr("battle_damage_numbers"), 32),
            true,
            _ => PlayerChoices.ToggleDamageNumbers()
        );
        // The list of the cards taken opens from beside their heading, clear of the battle's strip of cards below. Their
        // grid keeps one height and scrolls, so that Leave and Continue under it stay where a press expects them.
        _cardSection = Column(
            Row(Kit.Divider("battle_cards_taken").Grow(), new CardCollectionButton()).AlignItems(Align.Center),
            Scroll(_cards).Height(MOST_CARDS_HEIGHT)
        );
        this.With(
            Kit.Window(
                "battle_paused",
                HidePopup,
                Scroll(_stats).MaxHeight(MOST_STATS_HEIGHT),
                Row(_allStats, Spacer(), _damageNumbers),
                _cardSection,
                _ways = Row(
                        Kit.DangerButton("battle_leave", AskToLeave),
                        Kit.PrimaryButton("continue", HidePopup).Kind(ButtonType.Continue)
                    )
                    .Gap(40)
                    .Justify(Align.Center)
            )
        );
    }

    public bool OnShowing => Active;

    /// <summary>Whoever shows it has stopped the game flow; hiding it continues the flow.</summary>
    public void ShowPopup()
    {
        _allStats.SetWithoutNotify(false);
        _damageNumbers.SetWithoutNotify(DataManager.Local.HasEnableTextDamage);
        LoadStats(all: false);
        LoadCards();
        ToastManager.Instance.HideTexts();
        Active = DataManager.Transitioned.OnPause = true;
    }

    public void HidePopup()
    {
        if (!Active)
            return;
        GameManager.Instance.ContinueGameFlow();
        Active = false;
    }

    protected override void OnDisabled() => DataManager.Transitioned.OnPause = false;

    private void LoadStats(bool all)
    {
        var cells = Array.ConvertAll(all ? PauseStats.All : PauseStats.Key, stat => new CellStat(stat));
        _stats.SetChildren(cells);
        if (_entities.MainHeroModel is { } hero)
            Array.ForEach(cells, cell => cell.LoadValue(hero));
    }

    private void LoadCards()
    {
        var cards = BattleCardBuffManager.Instance.CardActives;
        _cardSection.Active = cards.Count > 0;
        _cards.ShowItems(
            cards,
            () => new CellCardBuff(CARD_SIZE),
            (cell, card) => cell.Load(card.Config, card.Level, CellCardBuff.ShowToolTip)
        );
    }

    // The confirm is smaller than this window: Leave and Continue, which lie under its lower edge, give way while it
    // asks, so that only its own answers are in sight.
    private void AskToLeave()
    {
        (_ways.Opacity, _ways.IgnoresPointer) = (0, true);
        ToastManager
            .Instance.ShowPopupNotification(
                Tr("leave_game_desc"),
                Tr("leave_game"),
                Tr("are_you_sure"),
                OptionPopupNotification.Of("confirm", Leave) with
                {
                    IsDestructive = true,
                },
                OptionPopupNotification.Of("cancel"),
                onClosedCallbackAction: () => (_ways.Opacity, _ways.IgnoresPointer) = (1, false)
            )
            .Forget();
    }

    // The game flow stays stopped: the battle is over.
    private void Leave()
    {
        Active = false;
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.ForceGameQuit));
    }
}

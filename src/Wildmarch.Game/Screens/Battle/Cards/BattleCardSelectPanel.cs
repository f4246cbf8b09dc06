namespace Wildmarch.Screens.Battle;

/// <summary>
/// An offer of three cards. The player takes one, or for a video draws again or takes them all. The flow applies the
/// choice and closes the panel.
/// </summary>
public sealed class BattleCardSelectPanel : BattleOverlay
{
    private const int CARDS_PER_OFFER = 3;
    private const int REROLLS_PER_BATTLE = 3;
    private const string TAKE_SOUND = "sfx_card_take";

    // The cards end above the battle's "+50% HP" and "Card", and the offer's own buttons begin below them, so that
    // both stay in sight while the offer stands, which opens by itself in the middle of the fight.
    private const float ABOVE_CARDS = 40;
    private const float BELOW_CARDS = 180;
    private const float RAISED_BY = -90;

    // With Take all beside it, Reroll and Take all stand off to the left, clear of the corner's "My cards", by
    // this much room given up on their right; Reroll alone keeps the middle.
    private const float CORNER_ROOM = 140;

    // Toasts told while the offer stands, a video's reward or a gain, take turns over the battle's top bar, which the
    // offer dims, clear of its ribbon and of the cards and words the player reads to choose.
    private const float TOASTS_TOP = 16;
    private const float TOASTS_BOTTOM = 196;
    private const float CANVAS_HEIGHT = 1920;

    // An offer opens by itself, as like as not under a press meant for the battle: its own buttons, as its cards do,
    // take no press until it has stood this long, lest a video start or the list of cards open unseen.
    private const float ARRIVAL_SECONDS = 0.5f;

    private readonly Ribbon _header = Kit.Ribbon().Size(820, 184);
    private readonly KitButton _reroll;
    private readonly KitButton _takeAll;
    private readonly Row _buttons;
    private readonly Widget _offerButtons;
    private List<CardBuffModel> _offer = [];
    private int _rerolls;
    private bool _isSelected;

    [Inject]
    private readonly EntitiesManager _entities = null!;

    [Inject]
    private readonly GameResourceManager _resources = null!;

    [Inject]
    private readonly MapManager _map = null!;

    public BattleCardSelectPanel()
    {
        CardList = new([
            .. Enumerable
                .Range(1, CARDS_PER_OFFER)
                .Select(place => new BattleCardSelectElement().Named($"card_{place}")),
        ]);
        _header.Caption.FontSize(72);
        _reroll = Kit.Button("card_offer_reroll", Theme.Blue, () => AfterVideo("select_card_refresh_watch_ads", Reroll))
            .WithVideoMark();
        _takeAll = Kit.AdButton("card_offer_take_all", () => AfterVideo("select_card_all_watch_ads", TakeAll));
        _buttons = Row(_reroll, _takeAll).Gap(30).Justify(Align.Center).MinHeight(120);
        this.With(
            new ToastGround().Anchored(0, TOASTS_TOP / CANVAS_HEIGHT, 1, TOASTS_BOTTOM / CANVAS_HEIGHT),
            Column(
                    Stack(new Rays(900), new SparkleBurst(), _header).Centered(),
                    Kit.Text(Tr("card_offer_hint"), Theme.LargeText),
                    CardList.Gap(18).Justify(Align.Center).Margin(0, ABOVE_CARDS, 0, BELOW_CARDS),
                    // The list of cards taken opens from the end of the offer's own row, clear of the battle's
                    // strip of cards below, whose last slot a button in the corner hid once both rows filled, and
                    // clear of Reroll's middle place, which the guide keeps off when she speaks of the cards.
                    _offerButtons = Stack(_buttons, new CardCollectionButton().Pin(Anchor.Right, -40, 0))
                )
                .Gap(0)
                .At(0, RAISED_BY)
        );
    }

    public BattleCardSelectList<BattleCardSelectElement> CardList { get; }

    public bool IsCardSelectOpen => Active;

    public void ShowPopup(List<CardBuffModel> cards, bool isExtra)
    {
        _reroll.Active = _rerolls < REROLLS_PER_BATTLE;
        _header.Caption.Text = Tr(isExtra ? "card_offer_extra" : "card_offer_level_up");
        Active = true;
        LoadCards(cards);
        // Also when the next offer follows a choice at once, under the second half of a double click.
        foreach (var button in _offerButtons.FindAll<PerfectButton>())
            button.ArmFor(ARRIVAL_SECONDS);
    }

    public void HidePopup() => Active = false;

    private static void Notify(GameActionType action, int count) =>
        Messenger.Publish(new GameActionNotifiedMessage(action, "", count));

    private void LoadCards(List<CardBuffModel> cards)
    {
        (_offer, _isSelected) = (cards, false);
        CardList.ShowCard(
            cards,
            isFree: true,
            element => Take([element.CardModel]),
            CardShowEffectType.ScaleDown,
            canBuyAds: true,
            "Default"
        );
        _takeAll.Active = CardList.CanGetAll && DataManager.Local.CanShowGetAllCardAdsButton();
        _buttons.Margin(0, 0, _takeAll.Active ? CORNER_ROOM : 0, 0);
    }

    // A card tapped just before the video, or the battle's end, may have settled the offer by the time it is over.
    private void AfterVideo(string placement, Action action)
    {
        if (_isSelected)
            return;
        var offer = _offer;
        AdsHelper.ShowAdsWithInPopup(
            placement,
            EarnSource.BattleGameplay,
            null,
            () =>
            {
                if (Active && !_isSelected && offer == _offer)
                    action();
            }
        );
    }

    private void Reroll()
    {
        _rerolls++;
        _reroll.Active = false;
        if (
            BattleCardBuffManager.Instance.GetCardBuffSelectionFree(
                CardList.HighestRarity,
                CARDS_PER_OFFER,
                allowReference: true
            )
            is [_, ..] cards
        )
            LoadCards(cards);
        Notify(GameActionType.RerollSkillCard, 1);
    }

    private void TakeAll()
    {
        _takeAll.Active = false;
        BattleAdOffers.AllCardsWatched();
        DataManager.Transitioned.ChapterEndTrackingData.CardSelectedCount += _offer.Count;
        Take([.. _offer]);
    }

    private void Take(List<CardBuffModel> cards)
    {
        if (_isSelected)
            return;
        _isSelected = true;
        AudioController.Play(TAKE_SOUND);

        // The flow may open the next offer within this message, and that brings a new record.
        var choice = DataManager.Transitioned.CardSelectTrackingData;
        choice.SkillCardSelected = string.Concat(cards.Select(card => $"{card.Config.Name},"));
        Messenger.Publish(new BattleCardSelectedMessage(cards, IsFree: false));
        Notify(GameActionType.BuySkillCard, cards.Count);
        TutorialTracking.TrackingTutorial("skillcard");
        CampaignTracking.TrackCardSelected(choice, _entities.MainHeroModel, _resources, _map);
    }
}

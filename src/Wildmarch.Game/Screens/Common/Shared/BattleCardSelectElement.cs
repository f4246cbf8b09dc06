namespace Wildmarch.Screens.Common;

/// <summary>One card of an offer: free, or for battle points with a video to make up for a lack of them.</summary>
public sealed class BattleCardSelectElement : Column, ICardSlot<BattleCardSelectElement>
{
    private static readonly Color ShortColor = Color.Hex(0xfa4141);

    // An offer opens by itself in the middle of the fight, as like as not under a press meant for the battle's own
    // buttons: until its cards have come in, a press takes none of them.
    private const float ARRIVAL_SECONDS = 0.5f;

    private readonly CardFace _face = new();
    private readonly Label _new = Kit.Badge(Tr("new")).Rotated(-12).Pin(Anchor.TopLeft, -8, 44);
    private readonly Widget _selection = new Widget().Background(Theme.Highlight, 48).Fill().Margin(-15).Hidden();
    private readonly Label _price = Kit.Text();
    private readonly Widget _priceTag;
    private readonly PerfectButton _card;
    private readonly KitButton _takeByAds;
    private Action<BattleCardSelectElement>? _onSelected;
    private bool _isAffordable;

    [Inject(Optional = true)]
    private readonly GameResourceManager? _resources = null;

    public BattleCardSelectElement()
    {
        this.With(
            _card = Kit.Tappable(Stack(_selection, _face, _new), OnClickCard).Named("card"),
            _priceTag = Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.BattleCoin)), _price)
                .Hidden(),
            _takeByAds = Kit.AdButton("free", TakeByAds).Small().Hidden()
        );
        _card.ArmSeconds = ARRIVAL_SECONDS;
    }

    public CardBuffModel CardModel { get; private set; } = null!;

    public void LoadCardFree(CardBuffModel card, Action<BattleCardSelectElement> onSelect)
    {
        Load(card, onSelect, showsLevel: true);
        _isAffordable = true;
        _priceTag.Active = _takeByAds.Active = false;
    }

    public void LoadCard(CardBuffModel card, Action<BattleCardSelectElement> onSelect, bool canBuyAds)
    {
        Load(card, onSelect, showsLevel: card.LevelMax > 0);
        _isAffordable = card.Price <= (_resources?.BattlePoint ?? 0);
        _price.Text = card.Price > 0 ? $"{card.Price}" : Tr("free");
        _price.Color = _isAffordable ? Color.White : ShortColor;
        (_priceTag.Active, _takeByAds.Active) = (true, !_isAffordable && canBuyAds);
    }

    public void HideCard() => Opacity = 0;

    public void ShowSelected(bool isSelected) => _selection.Active = isSelected;

    /// <summary>Leaves a card that can be looked at and not taken.</summary>
    public void RemoveAllSubscribe()
    {
        _card.RemoveAllListeners();
        _card.IgnoresPointer = true;
        _priceTag.Active = _takeByAds.Active = false;
    }

    private void Load(CardBuffModel card, Action<BattleCardSelectElement> onSelect, bool showsLevel)
    {
        (CardModel, _onSelected, Active) = (card, onSelect, true);
        ShowSelected(false);
        _face.Load(card, showsLevel);
        _new.Active = card.Level < 1;
    }

    private void OnClickCard()
    {
        if (_isAffordable)
            Take();
        else if (_takeByAds.Active)
            TakeByAds();
    }

    private void TakeByAds() =>
        AdsHelper.ShowAdsWithInPopup("select_card_watch_ads", EarnSource.BattleGameplay, null, Take);

    private void Take()
    {
        DataManager.Transitioned.ChapterEndTrackingData.CardSelectedCount++;
        _onSelected?.Invoke(this);
    }
}

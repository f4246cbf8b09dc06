using Wildmarch.Screens.Chests;

namespace Wildmarch.Screens.Shop;

/// <summary>The rare or the epic chest: opened with keys, up to ten at once, or for an advert.</summary>
public sealed class ShopChestItemObj : Widget
{
    /// <summary>The guarantee's lines stand this clear of the buttons, over which the red dots rise.</summary>
    public const float TEXT_CLEARANCE = 26;

    private readonly int _chestId;
    private readonly Label _name = Kit.Text(size: 40);
    private readonly Label _guarantee = Kit.Text(size: Theme.SmallText).Wrapped().Named("chest_guarantee");
    private readonly Image _keyIcon = Kit.Icon(size: 46);
    private readonly Label _keys = Kit.Text(size: 30);
    private readonly AdvertButton _watch;
    private ChestOffer? _offer;

    public ShopChestItemObj(int chestId, NotificationType dot)
    {
        _chestId = chestId;
        _watch = new AdvertButton(() =>
            ShopKit.WatchAdvert("shop_chest_item_obj", () => Reveal(_offer?.OpenForAdvert()), usePopup: true)
        );
        OpenButton = Kit.PrimaryButton("open")
            .Small()
            .WithDetail(Row(_keyIcon, _keys).Gap(6))
            .OnPurchase(OnClickOpen)
            .WithRedDot(dot);
        var content = Column(
            _name,
            Kit.Icon(ChestSkin.OfCoffer(chestId).Closed, 250),
            _guarantee.Margin(0, 0, 0, TEXT_CLEARANCE),
            Row(_watch.Height(128).Grow(), OpenButton.Height(128).Grow()).Gap(12)
        );
        this.Named($"chest_{chestId}")
            .With(
                ShopKit.Banner(new Image($"shop/banner_{chestId}"), content.Gap(6).Padding(20, 24)),
                Kit.InfoButton(() => EquipmentRateModal.Open(chestId)).Pin(Anchor.TopRight, -16, 84)
            );
        this.Listen<FinishTimeCounterResourceMessage>(message => RefreshIf(message.PackId == _offer?.Pack.PackId));
        this.Listen<ResourceUpdatedMessage>(message => RefreshIf(message.ResourceType == _offer?.Price.ResourceType));
    }

    public KitButton OpenButton { get; }

    /// <summary>Runs when the window with what a chest held is closed.</summary>
    public Action? CloseRewardModalAction { get; set; }

    public void Refresh()
    {
        _offer = ChestOffer.Find(_chestId);
        Active = _offer is not null;
        if (_offer is not { } offer)
            return;

        // One press opens as many as the keys pay for, ten at most; the button says how many, and the keys under it
        // how many of those held it spends, or the price of one while they don't reach.
        int count = Math.Max(1, offer.AffordableCount);
        long held = offer.KeysHeld;
        long asked = count * offer.Price.ResourceNumber;
        OpenButton.Text = Tr("open_count", count);
        _name.Text = Tr(offer.Pack.LocalizationKey);
        _guarantee.Text = Tr(offer.Pack.DescriptionLocalizationKey, offer.OpeningsToBonus);
        _keyIcon.Sprite = SpriteAssetsLoader.GetResourceIcon(offer.Price.ResourceType);
        (_keys.Text, _keys.Color) = ($"{held}/{asked}", offer.AffordableCount > 0 ? Color.White : Theme.Bad);
        OpenButton.CanAct = offer.AffordableCount > 0;
        _watch.Show(offer.AdsLeft > 0, $"{offer.AdsLeft}/{offer.Pack.LimitAd}");
    }

    private void RefreshIf(bool isConcerned)
    {
        if (isConcerned)
            Refresh();
    }

    private void OnClickOpen()
    {
        if (_offer?.OpenWithKeys() is { } items)
            Reveal(items);
        else
            Shortfall.Toast(_offer is null ? [] : [_offer.Price]);
    }

    private void Reveal(List<ResourceData>? items)
    {
        if (items is not null)
        {
            // What the coffer held is kept with its grant until its window shows it, so that a game closed before
            // shows it at the next visit.
            ChestOpening.KeepCofferOpening(items);
            RewardModal.ShowReward(
                items,
                CloseRewardModalAction,
                showToastOnClosed: false,
                isHasAnim: true,
                chest: ChestSkin.OfCoffer(_chestId),
                onInSight: ChestOpening.Shown
            );
        }
        Refresh();
    }
}

namespace Wildmarch.Screens.Offers;

/// <summary>
/// One flash sale: its pack's name and picture by the sale's kind, its rewards, the time left and the price. The card
/// hides itself once the sale's time is over or the pack is bought, and says so.
/// </summary>
public sealed class FlashSaleCard : Widget
{
    /// <summary>A brand hero's card takes the hero's colour.</summary>
    private static readonly Palette[] BrandHeroPalettes =
    [
        Theme.Red,
        Theme.Orange,
        Theme.Yellow,
        Theme.Green,
        Theme.Teal,
        Theme.Blue,
        Theme.Purple,
        Theme.Pink,
        Theme.Pearl,
    ];

    /// <summary>The colour of each plain kind's card; its banner is "offers/" and the kind's name.</summary>
    private static readonly Dictionary<FlashSaleType, Palette> KindPalettes = new()
    {
        [FlashSaleType.FlashSaleLevel] = Theme.Yellow,
        [FlashSaleType.FlashSaleChapter] = Theme.Red,
        [FlashSaleType.FlashSaleDayLogin] = Theme.Green,
        [FlashSaleType.FlashSaleNewHero] = Theme.Blue,
        [FlashSaleType.FlashSaleEnergy] = Theme.Teal,
        [FlashSaleType.FlashSaleDefeat] = Theme.Chrome,
        [FlashSaleType.FlashSalePetMythic] = Theme.Pink,
        [FlashSaleType.FlashSaleUpgradeSkillTree] = Theme.Green,
        [FlashSaleType.FlashSaleUpgradeEquipment] = Theme.Orange,
        [FlashSaleType.FlashSaleUpgradePet] = Theme.Orange,
        [FlashSaleType.FlashSaleUpgradeSpecificLevelPet] = Theme.Purple,
        [FlashSaleType.FlashSaleDeforest] = Theme.Green,
        [FlashSaleType.FlashSaleEquipmentLegendTwoRarity] = Theme.Red,
        [FlashSaleType.FlashSaleUnlockFeatureHero] = Theme.Yellow,
        [FlashSaleType.FlashSaleUnlockFeatureArtifact] = Theme.Blue,
        [FlashSaleType.FlashSaleUnlockFeatureGlow] = Theme.Pink,
    };

    private readonly IAPShopConfigItem _pack;
    private readonly PackCard _card;

    public FlashSaleCard(IAPShopConfigItem pack)
    {
        _pack = pack;
        var look = FlashSaleOffer.LookOf(pack);
        var kind = FlashSaleOffer.KindOf(pack);
        var plain = KindPalettes.GetValueOrDefault(kind);
        _card = new PackCard(
            $"flash_sale_{pack.UniquePackId}",
            look.Layout switch
            {
                FlashSaleLayout.BrandHero => BrandHeroPalettes[look.ColourIndex % BrandHeroPalettes.Length],
                FlashSaleLayout.BrandPet => Theme.Purple,
                _ => plain ?? Theme.Red,
            }
        );
        if (look.Layout == FlashSaleLayout.Normal && plain is not null)
            _card.Banner(BannerOf(kind));
        this.Named($"flash_sale_{pack.UniquePackId}").Add(_card);
        Fill(look);
    }

    /// <summary>The sale is over for this player: its time ran out or he bought it. The card has hidden itself.</summary>
    public event Action? Ended;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The kinds of the plain layout, each of which has a banner of its own.</summary>
    public static IEnumerable<FlashSaleType> BanneredKinds => KindPalettes.Keys;

    public static string BannerOf(FlashSaleType kind) => $"offers/{kind.ToSnakeCase()}";

    private void Fill(FlashSaleLook look)
    {
        Local.AddFlashSaleShown(_pack.UniquePackId);
        // A banner shows the kind; only a pet or a piece of gear that the kind features stands on it.
        var bannered = look.Layout == FlashSaleLayout.Normal && KindPalettes.ContainsKey(FlashSaleOffer.KindOf(_pack));
        var art = look.Featured ?? (bannered ? null : _pack.Rewards.FirstOrDefault());
        var remaining = Local.GetFlashSaleRemainingTime(_pack.UniquePackId);
        _card
            .Head(
                Tr(_pack.LocalizationKey),
                art is not null ? ResourceLook.IconOf(art)
                    : bannered ? null
                    : Sprites.Get(Icons.Gift),
                _pack.SalePercent >= 1 ? Tr("offer_percent_off", (int)_pack.SalePercent) : null
            )
            .Beside(look.Book is { } book ? SpriteAssetsLoader.GetResourceIcon(book.ResourceType, 0) : null)
            .Countdown(TimeManager.NowInSeconds + remaining, TimeFormatType.Mmss_HasText, End)
            .ClearSections()
            .Section(Tr("flash_sale_contents"), _pack.Rewards, taken: false)
            .Buy(IAPManager.Instance.GetLocalizedPriceString(_pack.AndroidId, $"{_pack.Cost}$"), Buy);
        if (remaining < 1)
            Active = false;
    }

    private void End()
    {
        Active = false;
        Ended?.Invoke();
    }

    private void Buy() =>
        IAPManager.Instance.BuyProduct(
            _pack.AndroidId,
            (status, message, _) =>
            {
                if (status == IAPOperationStatus.Fail)
                {
                    ToastManager.Instance.Show(message);
                    return;
                }
                if (FlashSaleOffer.ClosesWindowsOnBuy(_pack))
                    ScreenNavigator.Instance.PopAllModals();
                var granted = FlashSaleOffer.OnBought(_pack);
                if (granted.Count > 0)
                    ToastManager.Instance.ShowToastWithVisualResource(granted, spreadValue: 0.2f);
                End();
            }
        );
}

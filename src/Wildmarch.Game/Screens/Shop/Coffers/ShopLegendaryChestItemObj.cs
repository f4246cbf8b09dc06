using Wildmarch.Screens.Chests;

namespace Wildmarch.Screens.Shop;

/// <summary>The legendary equipment chest, with its two guarantees.</summary>
public class ShopLegendaryChestItemObj : PremiumChestCell
{
    private readonly int _chestId;

    public ShopLegendaryChestItemObj(int chestId = ShopChestConstant.CHEST_LEGEND_ID)
        : base(ChestSkin.OfCoffer(chestId), $"shop/banner_{chestId}") =>
        (_chestId, Name) = (chestId, $"chest_{chestId}");

    protected override DrawPrice? Price =>
        ChestOffer.Find(_chestId) is { } offer ? new(ResourceType.LegendKey, offer.Price) : null;

    private ChestOffer Offer => ChestOffer.Find(_chestId)!;

    protected override void ShowDetails()
    {
        Title.Text = Tr(Offer.Pack.LocalizationKey);
        Guarantee.Text = Tr(Offer.Pack.DescriptionLocalizationKey, Offer.OpeningsToBonus, Offer.OpeningsToSpecial);
    }

    protected override void ShowRates() => EquipmentRateModal.Open(_chestId);

    protected override bool TryPay(ResourceData cost) => Offer.TryPay(cost);

    // What the coffers held is kept with their grant until their window shows it, so that a game closed before shows
    // it at the next visit.
    protected override List<ResourceData> Draw(long count)
    {
        var items = Offer.Open(count);
        ChestOpening.KeepCofferOpening(items);
        return items;
    }

    protected override void OnInSight() => ChestOpening.Shown();
}

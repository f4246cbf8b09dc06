/*
 * Shows how much of one resource the player holds and the ways to get more: a pack for money, free
 * gold, and a list of places to go. ShowAcquisitionResource is the way in, and opens the window
 * only for a type that has a key in Sources. Build lays out the offers from the config and the
 * places from ItemAcquisitionSOData, while Initialize fills in the balance and keeps it current
 * through ResourceUpdatedMessage. A place's button closes the window before AcquisitionRoutes
 * takes the player there.
 */
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Screens.Rewards;

public sealed class AcquisitionModalData(ResourceType resourceType, int resourceId, Action? onClosed = null)
    : ModalData(onClosed)
{
    public ResourceType ResourceType { get; } = resourceType;

    public int ResourceId { get; } = resourceId;
}

/// <summary>Shown when the player lacks a resource: where it can be had, and a pack of it if one is on sale.</summary>
[Template(ModalId.ITEM_ACQUISITION)]
public sealed class ItemAcquisitionModal : Modal<AcquisitionModalData>
{
    private const float LOCKED_OPACITY = 0.55f;

    /// <summary>
    /// Kept as a field so that ShowQuantity can rewrite the balance without building the window
    /// again.
    /// </summary>
    private readonly Label _quantity = Kit.Body().Left();

    /// <summary>For a resource with no listed places, a toast names it as short.</summary>
    public static void ShowAcquisitionResource(ResourceType itemAcquisitionType, int itemAcquisitionId = 0)
    {
        // The key alone decides: a type listed with an empty array still opens the window, which
        // then shows the empty state in place of the list.
        if (ItemAcquisitionSOData.Instance.Sources.ContainsKey(itemAcquisitionType))
            ScreenNavigator.Open(
                ModalId.ITEM_ACQUISITION,
                new AcquisitionModalData(itemAcquisitionType, itemAcquisitionId)
            );
        else
            Shortfall.Toast(itemAcquisitionType, itemAcquisitionId);
    }

    protected override Widget Build()
    {
        // The amount of 1 only serves to make the cell; its text is hidden below, as the balance
        // stands beside it.
        var resource = new ResourceData(Data.ResourceType, Data.ResourceId, 1);
        var name = LocalizationUtils.GetResourcesLocalized(Data.ResourceType, Data.ResourceId);
        var cell = new ReturnResourcesObj(resource);
        cell.HideResourceText();
        var places = ItemAcquisitionSOData.Instance.Sources.GetValueOrDefault(Data.ResourceType, []);
        var pack = DataManager.Config.ItemAcquisition_GetDataByResourceType(Data.ResourceType);

        return Kit.Window(
            "acquisition_title",
            Row(cell, Column(Kit.Body(name, Theme.LargeText).Left(), _quantity).Gap(6).Grow()).Gap(28),
            pack is null ? null : PackOffer(pack, name),
            Data.ResourceType is ResourceType.Gold or ResourceType.GoldBySkillTreePercent ? FreeGold() : null,
            Kit.Divider("acquisition_sources"),
            places.Any() ? Scroll(Column(places.Select(PlaceRow))) : Kit.EmptyState("acquisition_no_sources")
        );
    }

    protected override void Initialize(AcquisitionModalData data)
    {
        Subscribe<ResourceUpdatedMessage>(_ => ShowQuantity());
        ShowQuantity();
    }

    /// <summary>The shop's free gold, while there is any left today.</summary>
    private static ShopGoldItemObj? FreeGold()
    {
        var packs = DataManager.Config.GetShopResourceItems(ShopPackType.ResourcesGold);
        // The first gold pack with a free or an advert allowance is the one offered; where there
        // is none, null leaves the row out.
        if (Array.Find(packs, pack => pack.LimitFree > 0 || pack.LimitAd > 0) is not { } free)
            return null;
        var (offer, cell) = (new GoldOffer(free), new ShopGoldItemObj().Width(340).Centered());
        cell.SetData(offer);
        // Checked again after each claim: with LimitFree 1 and LimitAd 2, the cell stays while
        // Taken is 1 or 2 and goes when it reaches 3.
        cell.Claimed += () => cell.Active = offer.Taken < free.LimitFree + free.LimitAd;
        return cell.Visible(offer.Taken <= free.LimitAd);
    }

    private static Widget PackOffer(ItemAcquisitionData pack, string resourceName)
    {
        var buy = Kit.Button("", Theme.Yellow, () => IAPManager.Instance.BuyProduct(pack.PurchasePackId, OnBought))
            .Small()
            .Named("purchase");
        // The price comes from the store by the pack's product id; the config's cost is handed
        // over as text, so a Cost of 5 is passed as "5$".
        buy.Text = IAPManager.Instance.GetLocalizedPriceString(pack.PurchasePackId, $"{pack.Cost}$");
        return Kit.Tile(
                Theme.Purple,
                Kit.Text(Tr("supplies", resourceName), 40).Left(),
                Row(ResourceContainer.Strip().Init(pack.Rewards).Grow(), buy)
            )
            .With(Kit.Badge($"{pack.SalePercent}%").Pin(Anchor.TopRight, 10, -14));
    }

    /// <summary>
    /// Only an outcome other than Success is put into words, with the message that came with it.
    /// </summary>
    private static void OnBought(IAPOperationStatus status, string message, IAPConfigItemBase? product)
    {
        if (status != IAPOperationStatus.Success)
            ShowToast(message);
    }

    private Row PlaceRow(GameActionType action)
    {
        // Each action listed in Sources needs its entry in Places, as the indexer throws on a
        // missing key and the window could not be built.
        var place = ItemAcquisitionSOData.Instance.Places[action];
        // A place still closed to the player looks it, and says what opens it; its Go only repeats that and closes.
        string? refusal = AcquisitionRoutes.Refusal(action);
        var go = Kit.NeutralButton("go", Go).Small();
        go.CanAct = refusal is null;
        Widget icon = Kit.Icon(place.Icon, 104);
        if (refusal is not null)
            icon = Stack(icon.Grey().Opacity(LOCKED_OPACITY), Kit.Icon(Icons.Lock, 52).Pin(Anchor.BottomRight, 8, 8))
                .Size(104);
        var name = Column(
                Kit.Body(Tr(place.KeyName), 40).Left(),
                refusal is null ? null : Kit.Caption(refusal).Left().Wrapped().Named("locked")
            )
            .Gap(4)
            .Grow();
        return Kit.ListRow(icon, name, go).Named($"{action}");

        // Closing comes first, as going somewhere may open a window that this one would have to wait under.
        void Go()
        {
            Close();
            AcquisitionRoutes.GoToAcquisition(action);
        }
    }

    private void ShowQuantity()
    {
        // A share of the skill tree's price is paid out as gold, so the balance shown for it is
        // the player's gold, under id 0.
        var isShare = Data.ResourceType == ResourceType.GoldBySkillTreePercent;
        var balance = isShare
            ? DataManager.Local.GetResource(ResourceType.Gold, 0)
            : DataManager.Local.GetResource(Data.ResourceType, Data.ResourceId);
        _quantity.Text = Tr("current_quantity", Amounts.Short(balance));
    }
}

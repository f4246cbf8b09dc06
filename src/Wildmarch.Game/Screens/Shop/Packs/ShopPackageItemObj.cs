/*
 * Builds a pack's tile once, in the constructor, from its price, worth, discount, limit and first
 * reward; nothing redraws it later. The buy button hands the local OnBought to ShopKit.Request,
 * and that callback hides the tile and then tells the owner.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>A pack by itself, with badges for its worth and its discount. One that is sold once hides when bought.</summary>
public sealed class ShopPackageItemObj : Widget
{
    public ShopPackageItemObj(IAPShopConfigItem pack, Action? onBought = null)
    {
        var buy = Kit.PrimaryButton("").Small().Named("buy").OnPurchase(() => ShopKit.Request(pack, OnBought));
        buy.Text = ShopKit.PriceOf(pack);
        var badges = Row(
            ShopKit.Worth(pack.IsPerk() ? Tr("permanent") : Tr("pack_worth", pack.Profit)),
            pack.SalePercent == 0 ? null : Kit.Badge(Tr("pack_sale", pack.SalePercent)),
            pack.Limit == 1 ? Kit.Badge(Tr("one_time_only"), Theme.Blue) : null
        );
        // Only the first reward is pictured. An empty list gives null here, as the absent badges
        // above do.
        Widget? reward = pack.Rewards.AsReceived() is [var first, ..]
            ? Row(
                new ReturnResourcesObj(first, Theme.SmallCellSize),
                Kit.Text($"x{first.ResourceNumber} {ResourceLook.NameOf(first)}")
            )
            : null;
        Add(
            Kit.Tile(
                Theme.Purple,
                Kit.Text(Tr(pack.LocalizationKey), Theme.LargeText).Left(),
                badges.Justify(Align.Start),
                Kit.Text(Tr(pack.LocalizationDescKey), 32).Wrapped().Left(),
                Row(reward, Spacer(), buy)
            )
        );

        void OnBought()
        {
            // A pack with another limit stays on show, and the owner's onBought is not called for
            // it.
            if (pack.Limit != 1)
                return;
            Active = false;
            onBought?.Invoke();
        }
    }
}

using Wildmarch.Screens.Ads;

namespace Wildmarch.Tests.Screens.Ads;

public sealed class RemoveAdsPackTests : WidgetTest
{
    /// <summary>
    /// A refused purchase says why and leaves the offer; a made one thanks the player, takes the buy button away,
    /// removes the videos, is counted once with its price and is on the device at once.
    /// </summary>
    [Fact]
    public void The_remove_ads_pack_says_why_it_failed_and_once_bought_is_counted_once_and_saved()
    {
        GameLoop.Run(IAPManager.Instance.InitAsync());
        var pack = DataManager.Config.GetIAPShopConfigItem(MiniRemoveAdsPack.SUPER_SALE_PACK_ID)!;
        Assert.True(pack.SkipAds);
        var widget = Layer.Add(new MiniRemoveAdsPack(pack));
        var buy = widget.Find<SkipAdsOffer>()!.BuyButton;
        var (count, revenue) = (Local.NumberIapCount, Local.NumberIapRevenue);

        Buy("cancel");
        Game.WaitFor(Tr("ads_purchase_failed", Tr("pack_store_cancelled")));
        Assert.True(buy.ActiveInTree);
        Assert.Equal((count, false), (Local.NumberIapCount, Local.HasApplySkipAds));

        GameLoop.RunFor(3);
        Buy("confirm");
        Game.WaitFor(Tr("iap_pack_0"), seconds: 0.2f);
        Assert.False(buy.ActiveInTree);
        Assert.True(Local.HasApplySkipAds);
        Assert.Equal((count + 1, revenue + pack.Cost), (Local.NumberIapCount, Local.NumberIapRevenue));

        Game.Restart(crash: true);
        Game.Boot();
        Assert.Equal(
            (count + 1, revenue + pack.Cost, true),
            (Local.NumberIapCount, Local.NumberIapRevenue, Local.HasApplySkipAds)
        );
    }

    private void Buy(string answer)
    {
        Tap("purchase");
        Game.Tap(answer);
        GameLoop.RunUntil(() => IAPManager.Instance.CompleteMethodCallbackAction is null, 5);
    }
}

/*
 * Tests how a flash sale pack is shown and what buying it does. Most tests build a small pack with
 * Sale, varying only its kind and rewards, and check the layout, featured reward, book, colour or
 * title that FlashSaleOffer derives from them. The last test works on saved state instead,
 * following a shipped pack and then one that shares its id through a purchase.
 */
using Wildmarch.Screens.Offers;

namespace Wildmarch.Tests.LiveOps;

public sealed class FlashSaleOfferTests : BootedGame
{
    private static IAPShopConfigItem Sale(FlashSaleType kind, params ResourceData[] rewards) =>
        new()
        {
            UniquePackId = 9901,
            AndroidId = "test.sale",
            PackType = ShopPackType.FlashSale,
            PackTypeId = (int)kind,
            Rewards = rewards,
        };

    private static ResourceData Of(ResourceType type, int id, long count = 1) => new(type, id, count);

    [Fact]
    public void Every_kind_of_the_plain_layout_has_a_banner_of_its_own()
    {
        // The packs here have no rewards, so LookOf must settle the layout from the kind alone.
        var plain = Enum.GetValues<FlashSaleType>()
            .Where(kind => FlashSaleOffer.LookOf(Sale(kind)).Layout == FlashSaleLayout.Normal)
            .ToList();

        // Both sides are sorted, so only the sets have to agree: a new kind with the plain layout
        // needs a banner entry, and a banner for any other kind fails too.
        Assert.Equal(plain.Order(), FlashSaleCard.BanneredKinds.Order());
        Assert.All(plain, kind => Assert.NotNull(Sprites.Find(FlashSaleCard.BannerOf(kind))));
        Assert.Equal(plain.Count, plain.Select(FlashSaleCard.BannerOf).Distinct().Count());
    }

    [Theory]
    [InlineData(8504, 3)]
    [InlineData(8501, 0)]
    [InlineData(8510, 0)]
    public void A_brand_heros_sale_takes_the_heros_colour(int hero, int colour)
    {
        // The gems come first on purpose: the hero is featured because of its resource type, not
        // its place among the rewards.
        var look = FlashSaleOffer.LookOf(
            Sale(
                FlashSaleType.FlashSaleBrandSActive,
                Of(ResourceType.Gem, 0, 100),
                Of(ResourceType.BrandHeroFragment, hero)
            )
        );
        Assert.Equal(
            (FlashSaleLayout.BrandHero, hero, colour),
            (look.Layout, look.Featured!.ResourceId, look.ColourIndex)
        );
    }

    [Fact]
    public void A_brand_pets_sale_shows_its_book_only_beside_another_reward_and_a_default_brand_without_a_pet()
    {
        var pet = Of(ResourceType.BrandPetFragment, 8003);
        var alone = FlashSaleOffer.LookOf(Sale(FlashSaleType.FlashSaleBrandNormalActive, pet));
        // A brand pet on its own leaves the book null; the scroll added in the next pack fills it.
        Assert.Equal((FlashSaleLayout.BrandPet, 8003, null), (alone.Layout, alone.Featured!.ResourceId, alone.Book));

        var withBook = FlashSaleOffer.LookOf(
            Sale(FlashSaleType.FlashSaleBrandNormalActive, pet, Of(ResourceType.BrandScroll, 0, 5))
        );
        Assert.Equal(ResourceType.BrandScroll, withBook.Book!.ResourceType);

        var none = FlashSaleOffer.LookOf(Sale(FlashSaleType.FlashSaleUnlockFeatureBrand, Of(ResourceType.Gem, 0, 5)));
        // With no pet among the rewards there is nothing to feature, so the default brand's id
        // stands in.
        Assert.Equal(
            (FlashSaleLayout.BrandPet, FlashSaleOffer.DEFAULT_BRAND),
            (none.Layout, none.Featured!.ResourceId)
        );
    }

    [Fact]
    public void A_pet_sale_shows_its_pet_and_a_plain_one_its_own_picture()
    {
        // Pet food does not count as a pet, so the fragment behind it is the one featured.
        var pet = FlashSaleOffer.LookOf(
            Sale(FlashSaleType.FlashSalePetMythic, Of(ResourceType.PetFood, 0, 5), Of(ResourceType.PetFragment, 5010))
        );
        Assert.Equal((FlashSaleLayout.Normal, 5010), (pet.Layout, pet.Featured!.ResourceId));
        Assert.Null(FlashSaleOffer.LookOf(Sale(FlashSaleType.FlashSaleEnergy, Of(ResourceType.Energy, 0, 5))).Featured);
    }

    /// <summary>
    /// The key is the kind's name in snake case after "title_"; the value 25 shows the case where
    /// the bare number takes the name's place.
    /// </summary>
    [Theory]
    [InlineData(FlashSaleType.FlashSaleBrandSActive, "title_flash_sale_brand_s_active")]
    [InlineData(FlashSaleType.FlashSaleDefeat, "title_flash_sale_defeat")]
    [InlineData((FlashSaleType)25, "title_25")]
    public void A_sales_title_is_named_after_its_kind(FlashSaleType kind, string key) =>
        Assert.Equal(key, FlashSaleOffer.TitleKey(Sale(kind)));

    [Fact]
    public void Only_a_deforest_sale_leaves_the_windows_open_once_bought()
    {
        Assert.False(FlashSaleOffer.ClosesWindowsOnBuy(Sale(FlashSaleType.FlashSaleDeforest)));
        Assert.True(FlashSaleOffer.ClosesWindowsOnBuy(Sale(FlashSaleType.FlashSaleDefeat)));
    }

    [Fact]
    public void A_bought_sale_ends_and_a_pack_sharing_its_id_is_granted_here_twice_on_its_first_purchase()
    {
        var pack = Config.GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleDefeat)[0];
        // Starts the sale's clock and marks it as shown, so that the checks after the purchase
        // have something to see ended.
        Local.SaveTimeFlashSaleStart(pack.UniquePackId);
        Local.AddFlashSaleShown(pack.UniquePackId);
        Local.SetResource(ResourceType.Gem, 0, 0);

        // For an ordinary pack OnBought only closes the sale: it returns no rewards and adds no
        // gems.
        Assert.Empty(FlashSaleOffer.OnBought(pack));
        Assert.Equal(0, Held(ResourceType.Gem));
        Assert.True(Local.GetFlashSaleRemainingTime(pack.UniquePackId) <= 0);
        Assert.False(Local.IsFlashSaleShown(pack.UniquePackId));

        // With CanDuplicatePurchaseId set, OnBought grants the rewards itself, and the first
        // purchase pays double: 10 gems become 20.
        var shared = new IAPShopConfigItem
        {
            UniquePackId = pack.UniquePackId,
            CanDuplicatePurchaseId = true,
            FirstPurchase = true,
            Rewards = [Of(ResourceType.Gem, 0, 10)],
        };
        FlashSaleOffer.OnBought(shared);
        Assert.Equal(20, Held(ResourceType.Gem));
        // The purchase count is raised by hand, so the next purchase is no longer the first and
        // adds a plain 10, from 20 to 30.
        Local.AddCountBuyShopIapItemById(pack.UniquePackId);
        FlashSaleOffer.OnBought(shared);
        Assert.Equal(30, Held(ResourceType.Gem));
    }
}

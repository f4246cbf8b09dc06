namespace Wildmarch.Players;

/// <summary>What the player has bought or claimed in the shop, and the shop's daily state.</summary>
public sealed class PlayerShop : PlayerBase
{
    /// <summary>Purchases by pack id.</summary>
    [Saved("0", "shop_iap")]
    public Dictionary<int, int> ShopIapItemDictionary { get; set; } = [];

    [Saved("1", "skip_ads")]
    public bool HasApplySkipAds { get; set; }

    [Saved("2", "speed")]
    public bool HasApplySpeedBoost { get; set; }

    /// <summary>When each flash sale last opened, in order of first opening. A purchase sets the time to 0.</summary>
    [Saved("4", "time_flash_start_items")]
    public Dictionary<int, long> TimeFlashSaleStartDictionary { get; set; } = [];

    [Saved("5", "grow_pack_index")]
    public Dictionary<int, int> GrowPackIndex { get; set; } = [];

    [Saved("6", "grow_start")]
    public Dictionary<int, long> GrowPackStartTime { get; set; } = [];

    [Saved("7", "transactions")]
    public List<string> TransactionIds { get; set; } = [];

    /// <summary>Claims by resource-shop pack id. For the rare and epic chests this is the pity counter.</summary>
    [Saved("8", "shop_res")]
    public Dictionary<int, int> ShopResourcesItemDictionary { get; set; } = [];

    [Saved("9", "res_start_time")]
    public Dictionary<int, long> TimeResourcesPackStartDictionary { get; set; } = [];

    [Saved("10", "black_market")]
    public List<BlackMarketItemData> BlackMarketItems { get; set; } = [];

    [Saved("11", "energy_ads_c")]
    public int CountBuyEnergyAdsToday { get; set; }

    [Saved("12", "energy_buy_c")]
    public int CountBuyEnergyNormalToday { get; set; }

    [Saved("13", "energy_free")]
    public bool HadClaimEnergyFree { get; set; }

    [Saved("14", "legend_chest_c_a")]
    public int CountOpenLegendChestBonusEpic { get; set; }

    [Saved("15", "legend_chest_c_b")]
    public int CountOpenLegendChestBonusEpicS { get; set; }

    [Saved("16", "chapter_p_buyed")]
    public List<int> ChapterPackPurchasedIds { get; set; } = [];

    [Saved("17", "sub_buyed")]
    public List<int> SubscriptionsPurchasedIds { get; set; } = [];

    [Saved("18", "sub_claim")]
    public Dictionary<int, bool> SubscriptionsCanClaimMap { get; set; } = [];

    [Saved("19", "sub_b_monthly")]
    public DateTime SubscriptionsStartTimeBoughtMonthly { get; set; }

    [Saved("20", "sub_benefits")]
    public bool SubscriptionsCanClaimDailyBenefits { get; set; } = true;

    [Saved("21", "ads_rare_chest")]
    public int CountWatchAdsRareChest { get; set; }

    [Saved("22", "ads_epic_chest")]
    public int CountWatchAdsEpicChest { get; set; }

    [Saved("23")]
    public bool HadFirstOpenChest { get; set; }

    [Saved("25", "secret_chest_c_a")]
    public int CountOpenSecretChestBonusEpic { get; set; }

    [Saved("26", "secret_chest_c_b")]
    public int CountOpenSecretChestBonusEpicS { get; set; }

    [Saved("27", "secret_chest_reward")]
    public int CountOpenSecretChestReward { get; set; }

    [Saved("24", "ev_df_buy")]
    public Dictionary<int, int> ShopEventDeforestItemDictionary { get; set; } = [];

    [Saved("28")]
    public bool HadClaimFreeGold { get; set; }

    /// <summary>
    /// The gift codes whose gifts this save holds, in the service's form. Saved with the gift, so that a gift the
    /// service still counts as owed, the game having died before it said otherwise, is not granted again.
    /// </summary>
    [Saved("29", "gift_codes")]
    public List<string> GiftCodesGranted { get; set; } = [];

    public override void ResetDaily(DateTime time) => CountWatchAdsRareChest = CountWatchAdsEpicChest = 0;

    /// <summary>The subscriptions' daily benefits may be claimed again, once those that have run out are ended.</summary>
    public void ReopenSubscriptionClaims()
    {
        SubscriptionsCanClaimDailyBenefits = true;
        foreach (var packId in SubscriptionsPurchasedIds)
            SubscriptionsCanClaimMap[packId] = true;
    }

    public override void PublishChangeData() => Changed(DataUpdatedType.Shop);

    public void IncGrowIndex(int dataId) => GrowPackIndex.Increment(dataId);

    public void AddTransactionIdLog(string transactionId) => TransactionIds.AddOnce(transactionId);
}

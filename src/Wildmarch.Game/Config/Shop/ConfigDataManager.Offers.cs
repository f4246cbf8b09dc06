/*
 * Looks up chapter packs, starter packs and subscriptions in their tables. A chapter pack is found
 * by turning a chapter id or store id into a position, which serves both parallel arrays. Starter
 * packs lead from pack id to day to rewards, and subscriptions are found by unique pack id or
 * store product.
 */
namespace Wildmarch.Config;

// Chapter packs, starter packs and subscriptions.
public sealed partial class ConfigDataManager
{
    /// <summary>
    /// Both ids are compared with a unique pack id without a look at the table, so renumbering a
    /// subscription there means changing it here too.
    /// </summary>
    private const int MONTHLY_SUBSCRIPTION_ID = 75;
    private const int LIFETIME_SUBSCRIPTION_ID = 76;

    /// <summary>Past the table, a chapter pack is offered for every third chapter.</summary>
    private const int LATE_CHAPTER_PACK_INTERVAL = 3;

    /// <summary>The grow packs: loaded when first asked for, since no start-up step needs them.</summary>
    public GrowPackConfig GetGrowPackConfig() => Table<GrowPackConfig>();

    /// <summary>
    /// Reads the last row, not the highest id, so the rows have to ascend by chapter. An empty
    /// table throws.
    /// </summary>
    public int ChapterPack_GetLastChapterId() => GetChapterPackConfig().RewardsConfig[^1].ChapterId;

    /// <summary>
    /// Takes a zero-based index and adds one to get the chapter id: index 4 is chapter 5, which
    /// lies at position 4 while the last id is above 5.
    /// </summary>
    public List<ResourceData> ChapterPack_GetRewards(int chapterIndex) =>
        [.. GetChapterPackConfig().RewardsConfig[ChapterPackPosition(chapterIndex + 1)].Rewards];

    /// <summary>
    /// Takes the chapter id itself, not an index. Below the last id the position is the id minus
    /// one, so the rows have to cover chapters 1, 2, 3 and so on without a gap.
    /// </summary>
    public IAPShopConfigItem ChapterPack_GetIapShopConfigItemByChapterId(int chapterId) =>
        GetChapterPackConfig().IapConfig[ChapterPackPosition(chapterId)];

    public IAPShopConfigItem? ChapterPack_GetIapConfigItemBase(string storePackId) =>
        GetChapterPackConfig().IapConfig.FindProduct(storePackId);

    public List<ResourceData> ChapterPack_GetRewardsByStoreId(string storePackId)
    {
        var table = GetChapterPackConfig();
        // The pack's position in IapConfig selects its rewards row, so reordering one array means
        // reordering the other.
        return ChapterPack_GetIapConfigItemBase(storePackId) is { } pack
            ? [.. table.RewardsConfig[Array.IndexOf(table.IapConfig, pack)].Rewards]
            : [];
    }

    public bool ChapterPack_GetChapterCanShow()
    {
        // If the table ends at chapter 20 and 22 is completed, next is 23 and no pack shows; after
        // 23, next is 24 and one does.
        var next = Player.ChapterCompletedHighest + 1;
        return next <= ChapterPack_GetLastChapterId() || next % LATE_CHAPTER_PACK_INTERVAL == 0;
    }

    public IAPShopConfigItem? StarterPack_GetIapConfigItemBase(string storePackId) =>
        GetStarterPackConfig().IapConfig.FindProduct(storePackId);

    public int StarterPack_GetPackIdBy(string storePackId) => PackId(GetStarterPackConfig().IapConfig, storePackId);

    public List<StarterPackPackageData> StarterPack_GetPacksConfig() => [.. GetStarterPackConfig().PacksConfig];

    public List<StarterPackRewardsData> StarterPack_GetRewardsConfig(int packId) =>
        [.. Array.Find(GetStarterPackConfig().PacksConfig, row => row.PackId == packId)?.RewardsConfig ?? []];

    /// <summary>
    /// The day is matched by value, not by position; an unknown pack or day gives an empty list.
    /// </summary>
    public List<ResourceData> StarterPack_GetRewardsBy(int packId, int day) =>
        [.. StarterPack_GetRewardsConfig(packId).Find(row => row.Day == day)?.Rewards ?? []];

    public SubscriptionsData[] Subscriptions_GetConfig() => GetSubscriptionsConfig().Items;

    public SubscriptionsData? Subscriptions_GetSkipAdsPack() =>
        Array.Find(Subscriptions_GetConfig(), row => row.SkipAds);

    public SubscriptionsData? Subscriptions_GetData(int uniquePackId) =>
        Array.Find(Subscriptions_GetConfig(), row => row.UniquePackId == uniquePackId);

    public SubscriptionsData? Subscriptions_GetDataByStorePackId(string storePackId) =>
        Subscriptions_GetConfig().FindProduct(storePackId);

    public int Subscriptions_GetTotalDay(int uniquePackId) => Subscriptions_GetData(uniquePackId)?.TotalDay ?? 0;

    public bool Subscriptions_IsMonthlyPack(int uniquePackId) => uniquePackId == MONTHLY_SUBSCRIPTION_ID;

    public bool Subscriptions_IsLifeTimePack(int uniquePackId) => uniquePackId == LIFETIME_SUBSCRIPTION_ID;

    public ResourceData[] GetDailyBenefitsRewards() => GetSubscriptionsConfig().DailyBenefitsRewards;

    /// <summary>The last pack serves every chapter from its own on.</summary>
    private Index ChapterPackPosition(int chapterId) => chapterId < ChapterPack_GetLastChapterId() ? chapterId - 1 : ^1;
}

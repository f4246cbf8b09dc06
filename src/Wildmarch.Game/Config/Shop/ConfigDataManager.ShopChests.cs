namespace Wildmarch.Config;

// The resource shop, its equipment chests and the black market.
public sealed partial class ConfigDataManager
{
    private const int DEFAULT_CHEST_RESET_SECONDS = 86_400;

    public ShopResourcesItem[] GetShopResourceItems(ShopPackType packageType) =>
        Array.FindAll(GetShopResourceInfo().Items, row => row.PackageType == packageType);

    /// <summary>Seconds; 0 for a pack that is no chest.</summary>
    public long GetResetIntervalChest(int packId) =>
        Array.Find(GetShopResourceItems(ShopPackType.Chest), row => row.PackId == packId) is { } chest
            ? PositiveOr(chest.ResetInterval, DEFAULT_CHEST_RESET_SECONDS)
            : 0;

    public int GetTotalNumberItems() => GetShopBlackMarketConfig().ShopBlackMarketInfos[0].TotalNumberOfItems;

    /// <summary>Draws how many of the black market's offers are free: at least one.</summary>
    public int GetNumberItemsFree() =>
        Math.Max(
            1,
            GetShopBlackMarketConfig().ShopBlackMarketInfos[0].NumberOfItemsFrees.Draw(row => row.Rate).NumberItemFree
        );

    public ShopChestRate[]? GetShopChestRates(int chestId) => ShopChest(chestId)?.ShopChestRates;

    public int GetCountBonusShopChest(int chestId) => ShopChest(chestId)?.CountBonus ?? 0;

    public int GetExtraCountBonusShopChest(int chestId) => ShopChest(chestId)?.ExtraCountBonus ?? 0;

    public int GetCountSecretShopChest() => GetShopChestRateConfig().SecretCountReward;

    /// <summary>The pieces that a group of the secret chest features, at Epic rarity.</summary>
    public List<ResourceData> GetCurrentResourceData(int position)
    {
        var epic = GetEquipmentRatityLevelMin(RarityType.Epic) ?? throw Missing("equipment rarity", RarityType.Epic);
        return
        [
            .. GetShopChestRateConfig()
                .SecretChestSpecialConfigs[position]
                .EquipmentId.Select(id => new ResourceData(ResourceType.Equipment, 1, epic.Level, -1, id, 1)),
        ];
    }

    private ShopChestRateConfigItem? ShopChest(int chestId) =>
        Array.Find(GetShopChestRateConfig().Items, row => row.ChestId == chestId);
}

namespace Wildmarch.Definitions;

public static partial class Constant
{
    private const int RESOURCE_KEYS_PER_TYPE = 100;

    /// <summary>Where the keys of ids of 100 and more begin, above every key of a smaller id.</summary>
    private const int WIDE_KEYS = 1_000_000_000;

    /// <summary>The ids of 100 and more that each type has room for.</summary>
    public const int WIDE_KEYS_PER_TYPE = 1_000_000;

    private static readonly Dictionary<int, string> s_heroByFlashSalePack = new()
    {
        [23] = "1009",
        [24] = "1010",
        [25] = "1013",
        [26] = "1022",
        [27] = "1024",
        [28] = "1032",
        [35] = "1025",
        [37] = "1035",
        [38] = "1033",
        [41] = "1037",
        [43] = "1048",
        [46] = "1049",
        [47] = "1040",
        [53] = "1050",
        [63] = "1041",
        [64] = "1059",
        [65] = "1042",
    };

    /// <summary>
    /// The key of a resource in the player's balances: type x 100 + id for an id below 100, and for a larger one a band
    /// of its own past a billion, type x a million + id, so that no two resources can share a balance.
    /// </summary>
    public static int GetResourceKey(ResourceType type, int id) =>
        id < RESOURCE_KEYS_PER_TYPE ? GetFormerResourceKey(type, id) : WIDE_KEYS + (int)type * WIDE_KEYS_PER_TYPE + id;

    /// <summary>The key that every id had before larger ids had a band of their own; older saves hold them so.</summary>
    public static int GetFormerResourceKey(ResourceType type, int id) => (int)type * RESOURCE_KEYS_PER_TYPE + id;

    public static int GetMaxHeroLevel() => 40;

    public static long GetResourceCapacity() => DEFAULT_RESOURCE_CAPACITY;

    public static bool IsResourceTypeThreshold(ResourceType type) => LIST_RESOURCE_WITH_THRESHOLD.Contains(type);

    public static bool CanResourceEarnSourceAllowOverThreshold(ResourceEarnSourceType source) =>
        source
            is ResourceEarnSourceType.Shop
                or ResourceEarnSourceType.Cheat
                or ResourceEarnSourceType.TreasureChestAds
                or ResourceEarnSourceType.GiftCode
                or ResourceEarnSourceType.GrowPack
                or ResourceEarnSourceType.CampingAds
                or ResourceEarnSourceType.PVPShop;

    public static bool CanIgnoreStatusEffectEntityId(string entityId) => entityId is "3003" or "3004";

    public static bool CanBossReceiveStatusEffect(StatusEffectType type) => true;

    public static bool CanBossGoldenReceiveStatusEffect(StatusEffectType type) =>
        type is not (StatusEffectType.Stun or StatusEffectType.Freeze);

    public static int GetMiningModuleIndexByRowIndex(int row) => (row - 1) / MINING_AREA_ROW_COUNT_PER_MODULE + 1;

    /// <summary>The power of a hero with these total stats.</summary>
    public static int GetHeroPowerValue(float health, float attack) => (int)MathF.Round(health + 4 * attack);

    public static bool IsFlashSaleLevelAccount(int storeProductType) => storeProductType is 20 or 21 or 29 or 30 or 31;

    public static bool IsFlashSaleNewHeroLegened(int uniquePackId) => s_heroByFlashSalePack.ContainsKey(uniquePackId);

    public static string GetHeroIdFlashSaleNewHeroLegend(int uniquePackId) =>
        s_heroByFlashSalePack.GetValueOrDefault(uniquePackId, "");

    public static EquipmentType GetEquipmentTypeByEquipmentDataUpdateType(DataUpdatedType type) =>
        type switch
        {
            DataUpdatedType.NewEquipmentSlot0 => EquipmentType.Weapon,
            DataUpdatedType.NewEquipmentSlot1 => EquipmentType.Armor,
            DataUpdatedType.NewEquipmentSlot2 or DataUpdatedType.NewEquipmentSlot3 => EquipmentType.Ring,
            DataUpdatedType.NewEquipmentSlot4 or DataUpdatedType.NewEquipmentSlot5 => EquipmentType.Neck,
            _ => EquipmentType.None,
        };

    /// <summary>The tier in which a player starts a new arena season, from their place (0 is first) among the total.</summary>
    public static PvpRankType GetPvpRankTransitionNewSeason(PvpRankType rank, int index, long total)
    {
        return rank switch
        {
            PvpRankType.Bronze => index < 15 ? PvpRankType.Silver : rank,
            PvpRankType.Silver or PvpRankType.Gold => PromoteBelow(30, keptBelow: total - 10),
            PvpRankType.Platinum => PromoteBelow(20, keptBelow: total - 30),
            PvpRankType.Diamond => PromoteBelow(20, keptBelow: total - 80),
            PvpRankType.Master => KeepBelow((long)(total * 0.3f)),
            _ => PvpRankType.Bronze,
        };

        PvpRankType PromoteBelow(int place, long keptBelow) => index < place ? rank + 1 : KeepBelow(keptBelow);
        PvpRankType KeepBelow(long place) => index >= 0 && index < place ? rank : rank - 1;
    }
}

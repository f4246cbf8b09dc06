using static Wildmarch.Definitions.NotificationType;

namespace Wildmarch.Screens.MainMenu;

/// <summary>A tab of the main menu.</summary>
/// <param name="Key">Its caption, and the name of its button.</param>
/// <param name="Page">The address of its page.</param>
public sealed record MenuTab(ButtonTabType Type, string Key, string Icon, string Page, params NotificationType[] Dots)
{
    /// <summary>From left to right.</summary>
    public static readonly IReadOnlyList<MenuTab> All =
    [
        new(
            ButtonTabType.Shop,
            "tab_shop",
            Icons.Shop,
            ScreenId.SHOP_PAGE,
            ShopChestRare,
            ShopChestEpic,
            ShopChestRareByAds,
            ShopChestEpicByAds,
            ShopChestLegendOne,
            CanClaimSecretChest,
            ShopAdsFree,
            CanClaimFreeBlackMarket,
            CanClaimShopFreeGem,
            CanClaimShopFreeEgg,
            CanClaimFreePack,
            CanClaimShopLimitAdsFree
        ),
        new(
            ButtonTabType.Equipment,
            "tab_equipment",
            Icons.Helmet,
            ScreenId.EQUIPMENT_PAGE,
            CanEquipEquipment,
            CanMergeEquipment,
            CanLevelUpEquipment
        ),
        new(ButtonTabType.Battle, "tab_battle", Icons.Swords, ScreenId.BATTLE_PAGE),
        new(ButtonTabType.SkillTree, "tab_skill_tree", Icons.Sprout, ScreenId.SKILL_TREE_PAGE, CanUpgradeSkillTree),
        new(
            ButtonTabType.Chests,
            "tab_chests",
            Icons.Chest,
            ScreenId.CHESTS_PAGE,
            CanClaimBronzeChest,
            CanClaimSilverChest,
            CanClaimGoldChest,
            CanClaimPetChest,
            CanClaimGemChest,
            CanClaimProgressChest
        ),
    ];

    /// <summary>Tells the player what opens a tab.</summary>
    public static void ExplainLock(ButtonTabType type) =>
        ToastManager.ShowKey($"{type.ToString().ToLowerInvariant()}_unlock_info");
}

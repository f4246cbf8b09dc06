namespace Wildmarch.Definitions;

/// <summary>The ids of the shop's chests.</summary>
public static class ShopChestConstant
{
    public const int CHEST_RARE_ID = 0;
    public const int CHEST_EPIC_ID = 1;
    public const int CHEST_LEGEND_ID = 2;
    public const int CHEST_SECRET_LEGEND_ID = 3;
}

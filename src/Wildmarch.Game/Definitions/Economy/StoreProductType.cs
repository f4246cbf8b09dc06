namespace Wildmarch.Definitions;

/// <summary>The pack ids that rules know by name.</summary>
public enum StoreProductType
{
    Subscription_Monthly = 75,
    Subcription_Lifetime = 76,
    Flash_Sale_Defeat_4 = 85,
    Flash_Sale_Defeat_9 = 86,
    Flash_Sale_Defeat_14 = 87,
    Flash_Sale_Defeat_19 = 88,
    Flash_Sale_Defeat_24 = 89,
    Flash_Sale_Defeat_n = 90,
    Subscription_Deforest = 201,
}

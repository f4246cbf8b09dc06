namespace Wildmarch.App;

/// <summary>The page at which the shop opens.</summary>
public enum OpenShopType
{
    Default = 0,
    Gem = 1,
    Gold = 2,
    EggPet = 3,
    BlackMarket = 4,
    Package = 5,
}

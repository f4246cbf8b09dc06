using System.Globalization;

namespace Wildmarch.Players;

/// <summary>What a brand's next step costs, and buying it: the unlock, each rarity level, the way back to the start.</summary>
public static class BrandLevelling
{
    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>The player's brand, or a record of it at its start level that is neither saved nor unlocked.</summary>
    public static IUserBrandData RecordOf(BrandType brandType, int id) =>
        Local.GetBrand(brandType, id)
        ?? (
            brandType == BrandType.BrandHero
                ? new UserBrandHeroData(id, Config.GetLevelStartBrand(brandType, id))
                : new UserBrandPetData(id, Config.GetLevelStartBrand(brandType, id))
        );

    /// <summary>
    /// The price of the next step: for a locked brand the unlock, which costs its start level; otherwise the next
    /// rarity level. Null at the last level.
    /// </summary>
    public static ResourceData[]? NextCost(IUserBrandData brand) =>
        brand.BrandConfig is { } row
            ? Config.GetBrandUpgradeCost(
                brand.BrandType,
                row,
                brand.IsActived ? brand.RarityLevel + 1 : brand.RarityLevel
            )
            : null;

    public static bool IsMax(IUserBrandData brand) => brand.IsActived && NextCost(brand) is null;

    /// <summary>A brand that carries a talent tree is unlocked by that tree, never here.</summary>
    public static bool IsUnlockedElsewhere(IUserBrandData brand) => brand.BrandConfig is { IsBrandTalent: true };

    public static bool CanUnlock(IUserBrandData brand) =>
        !brand.IsActived && !IsUnlockedElsewhere(brand) && NextCost(brand) is { } cost && Local.EnoughResource(cost);

    public static bool CanLevelUp(IUserBrandData brand) =>
        brand.IsActived && NextCost(brand) is { } cost && Local.EnoughResource(cost);

    /// <summary>The first price of the step that the player can't pay, for the window that tells where it is had.</summary>
    public static ResourceData? FirstMissing(IUserBrandData brand) =>
        NextCost(brand)?.FirstOrDefault(cost => !Local.EnoughResource(cost));

    /// <summary>Spends the start level's price and unlocks the brand at that level.</summary>
    public static BrandStep Unlock(BrandType brandType, int id)
    {
        var brand = RecordOf(brandType, id);
        if (brand.IsActived || IsUnlockedElsewhere(brand) || NextCost(brand) is not { } cost)
            return BrandStep.Refused;
        if (!Local.EnoughResource(cost))
            return BrandStep.Lacking;
        Local.RemoveResource(cost, ResourceSpendSourceType.UpgradeBrand, "Brand_Unlock");
        Local.BrandUnlock(brandType, id);
        Announce();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
        return BrandStep.Done;
    }

    /// <summary>Spends the next rarity level's price and raises the brand to it.</summary>
    public static BrandStep LevelUp(BrandType brandType, int id)
    {
        var brand = RecordOf(brandType, id);
        if (!brand.IsActived || NextCost(brand) is not { } cost)
            return BrandStep.Refused;
        if (!Local.EnoughResource(cost))
            return BrandStep.Lacking;
        Local.RemoveResource(cost, ResourceSpendSourceType.UpgradeBrand, "Brand_LevelUp");
        Local.BrandUpgrade(brandType, id);
        Announce();
        return BrandStep.Done;
    }

    /// <summary>What going back to the start level gives back: every level's price above it, one entry a resource.</summary>
    public static List<ResourceData> Refund(IUserBrandData brand) =>
        brand.IsActived && brand.BrandConfig is not null
            ? Config.GetBrandDowngradeRefund(brand.BrandType, brand.Id, brand.RarityLevel)
            : [];

    /// <summary>
    /// Gives back what the levels cost and takes the brand to its start level, keeping its slot. Answers the refund;
    /// nothing happens when there is none.
    /// </summary>
    public static List<ResourceData> Downgrade(BrandType brandType, int id)
    {
        var brand = RecordOf(brandType, id);
        var refund = Refund(brand);
        if (refund.Count == 0)
            return [];
        Local.AddResource(refund, ResourceEarnSourceType.DowngradeBrand);
        Local.BrandDowngrade(brandType, id);
        Messenger.Publish(
            new GameActionNotifiedMessage(GameActionType.DowngradeBrand, id.ToString(CultureInfo.InvariantCulture), 1)
        );
        return refund;
    }

    /// <summary>Seats an unlocked brand in the first free slot of its kind. False when it can't be, or none is free.</summary>
    public static bool Seat(BrandType brandType, int id)
    {
        var slot = Local.GetSlotBrandDataEmpty(brandType);
        if (slot < 1 || Local.GetBrand(brandType, id) is not { IsActived: true, IsEquipped: false })
            return false;
        Local.BrandEquipped(brandType, id, slot);
        return true;
    }

    public static bool Unseat(BrandType brandType, int id)
    {
        if (Local.GetBrand(brandType, id) is not { IsEquipped: true } brand)
            return false;
        Local.BrandUnEquipped(brandType, brand.Equiped);
        return true;
    }

    private static void Announce()
    {
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.UpgradeBrand, "", 1));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.EnhanceBrand, "", 1));
    }
}

public enum BrandStep
{
    Done,
    Lacking,
    Refused,
}

namespace Wildmarch.Players;

/// <summary>What the levels of a piece cost, and buying them.</summary>
public static class EquipmentLevelling
{
    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    public static bool IsAtCap(this EquipmentData item) => item.EquipmentLevel >= item.EquipmentLevelMax;

    /// <summary>The price of the next level or, at the cap, of advancing past it. Null once fully upgraded.</summary>
    public static ResourceData[]? NextCost(EquipmentData item) =>
        item.IsAtCap()
            ? Config.GetEquipmentBreakLevelMaxByLevel(item.EquipmentLevel)?.RequiredResource
            : Config.GetEquipmentUpgradeRequireConfig(item.EquipmentLevel)?.RequiredResource;

    /// <summary>As many levels below the cap as the player can pay for, and their price together.</summary>
    public static (int Levels, List<ResourceData> Cost) GetMaxLevelAdd(EquipmentData item)
    {
        (int levels, List<ResourceData> total) = (0, []);
        for (int level = item.EquipmentLevel; level < item.EquipmentLevelMax; level++)
        {
            if (Config.GetEquipmentUpgradeRequireConfig(level) is not { } row)
                continue;
            var withThisLevel = total.Concat(row.RequiredResource).Collapse();
            if (!withThisLevel.IsEnough())
                break;
            (levels, total) = (levels + 1, withThisLevel);
        }
        return (levels, total);
    }

    /// <summary>Buys one level, or advances at the cap. False when that can't be paid.</summary>
    public static bool LevelUp(EquipmentData item)
    {
        if (NextCost(item) is not { } cost || !cost.IsEnough())
            return false;
        Local.RemoveResource(cost, ResourceSpendSourceType.UpgradeEquipment, "equipment_levelup");
        AddLevels(item, 1);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.UpgradeEquipment, "", 1));
        Announce(1);
        if (Config.CanTriggerFlashSaleEquipment(Local.GetLevelSkillTree()))
            Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeEquipment);
        return true;
    }

    /// <summary>Buys every level that can be paid for, but never advances. False when that is none.</summary>
    public static bool LevelUpMax(EquipmentData item)
    {
        var (levels, cost) = GetMaxLevelAdd(item);
        if (levels < 1)
            return false;
        Local.RemoveResource(cost, ResourceSpendSourceType.UpgradeMaxEquipment, "UpgradeMaxEquipment");
        AddLevels(item, levels);
        Announce(levels);
        return true;
    }

    /// <summary>
    /// Raises the piece by so many levels, paid or not, as far as its cap allows, or at the cap breaks through to the
    /// next cap instead; saves and announces it.
    /// </summary>
    public static void AddLevels(EquipmentData item, int levels)
    {
        int target = item.EquipmentLevel + levels;
        if (item.EquipmentLevel == item.EquipmentLevelMax)
            item.EquipmentLevelMax =
                Config.GetEquipmentBreakLevelMaxByLevel(item.EquipmentLevel)?.LevelMax ?? item.EquipmentLevelMax;
        else if (Config.GetEquipmentLevelMaxByLevel(target).LevelMax >= target)
            item.EquipmentLevel = target;
        Local.SaveAndAnnounce(DataUpdatedType.EquipmentLevelUp);
    }

    private static void Announce(int levels)
    {
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.EnhanceEquipment, "", levels));
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
    }
}

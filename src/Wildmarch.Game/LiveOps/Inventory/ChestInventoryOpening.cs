using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>
/// Opens chests of the inventory: the player picks one of a chest's rewards, and opening several at once multiplies
/// it. The count is tested against the chests held at the moment of opening.
/// </summary>
public static class ChestInventoryOpening
{
    /// <summary>The refusal key when the player holds fewer chests than asked.</summary>
    public const string SHORT = "not_enough_resource_description";

    private static LocalDataManager Local => DataManager.Local;

    public static long Owned(ChestKind kind, int chestId) => Local.GetResource(kind.Type, chestId);

    /// <summary>The rewards to pick from. A piece of equipment comes at the lowest step of its rarity.</summary>
    public static List<ResourceData> ChoicesOf(ChestKind kind, int chestId) =>
        [
            .. kind.Choices(chestId)
                .Select(choice =>
                {
                    var reward = new ResourceData(choice);
                    if (choice.ResourceType == ResourceType.Equipment)
                    {
                        var rarity = DataManager.Config.GetEquipmentRatityConfig(choice.RarityLevel).RarityType;
                        reward.RarityLevel =
                            DataManager.Config.GetEquipmentRatityLevelMin(rarity)?.Level ?? choice.RarityLevel;
                    }
                    return reward;
                }),
        ];

    /// <summary>
    /// Spends the chests and grants the choice times the count. Null, changing nothing, with the text key of the
    /// reason when nothing is chosen, the choice is none of the chest's (<see cref="ChoicesOf"/>), or fewer chests are
    /// held than the count.
    /// </summary>
    public static (List<ResourceData>? Granted, string? RefusalKey) Open(
        ChestKind kind,
        int chestId,
        ResourceData? choice,
        long count
    )
    {
        if (choice is null || !ChoicesOf(kind, chestId).Any(offered => IsOf(choice, offered)))
            return (null, "no_items_selected");
        if (count < 1 || Owned(kind, chestId) < count)
            return (null, SHORT);
        List<ResourceData> rewards = [new ResourceData(choice) { ResourceNumber = choice.ResourceNumber * count }];
        var source = ((int)kind.SpendSource).ToString(CultureInfo.InvariantCulture);
        Local.RemoveResource(kind.Type, kind.SpendSource, chestId, count, source);
        Local.AddResource(rewards, kind.EarnSource, isDelayAdd: true);
        Local.Save();
        Messenger.Publish(new OpenChestInventoryMessage());
        return (rewards, null);
    }

    private static bool IsOf(ResourceData choice, ResourceData offered) =>
        choice.ResourceType == offered.ResourceType
        && choice.ResourceId == offered.ResourceId
        && choice.RarityLevel == offered.RarityLevel
        && choice.ResourceNumber == offered.ResourceNumber;

    /// <summary>
    /// Opens drawn chests: one reward a chest, drawn by weight, and alike rewards stay apart in draw order. The chests
    /// held are counted at the moment of opening, so a second confirm after they are spent draws, spends and grants
    /// nothing. Null, with the text key of the reason, when it opens nothing.
    /// </summary>
    public static (List<ResourceData>? Granted, string? RefusalKey) Draw(ChestKind kind, int chestId, long count)
    {
        if (count < 1 || Owned(kind, chestId) < count)
            return (null, SHORT);
        var rewards = kind.Choices(chestId).ToList();
        var weights = kind.Weights?.Invoke(chestId) ?? [];
        if (rewards.Count == 0 || !weights.Any(weight => weight > 0))
            return (null, "chest_inventory_empty");
        var stream = kind.Stream(chestId);
        List<ResourceData> drawn = [];
        for (long i = 0; i < count; i++)
        {
            // Only what a reward is and how many: a chest grants no level or rarity step.
            var row = rewards[weights.ChooseRandomItem(stream)];
            drawn.Add(new ResourceData(row.ResourceType, row.ResourceId, row.ResourceNumber));
        }
        var source = ((int)kind.SpendSource).ToString(CultureInfo.InvariantCulture);
        Local.RemoveResource(kind.Type, kind.SpendSource, chestId, count, source);
        Local.AddResource(drawn, kind.EarnSource, isDelayAdd: true);
        Local.Save();
        Messenger.Publish(new OpenChestInventoryMessage());
        return (drawn, null);
    }
}

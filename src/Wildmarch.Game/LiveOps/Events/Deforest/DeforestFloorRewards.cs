namespace Wildmarch.LiveOps;

/// <summary>
/// What a cleared deforest floor gave, for its rewards window: the floor's rewards summed by kind, in the order their
/// cells were laid out, as they were paid (the pet build spirit with the player's bonus, as its toasts said). The tools
/// come first, every one of them, found or not.
/// </summary>
public static class DeforestFloorRewards
{
    /// <summary>The rewards of the floor's reward cells, each as it pays.</summary>
    public static List<ResourceData> Paid() =>
        [.. DataManager.Local.GetRewardDeforestMap().Values.Select(DeforestFloor.Paying)];

    public static List<ResourceData> Summed(IEnumerable<ResourceData> rewards)
    {
        var groups = new List<ResourceData>();
        foreach (var reward in rewards)
        {
            var group = groups.Find(g => g.ResourceType == reward.ResourceType && g.ResourceId == reward.ResourceId);
            if (group is null)
                groups.Add(new ResourceData(reward.ResourceType, reward.ResourceId, reward.ResourceNumber));
            else
                group.ResourceNumber += reward.ResourceNumber;
        }
        return groups;
    }

    /// <summary>The tools found, then those not found at 0, bomb, axe and torch.</summary>
    public static List<ResourceData> Tools(IEnumerable<ResourceData> rewards)
    {
        var tools = Summed(rewards).FindAll(reward => DeforestTools.IsTool(reward.ResourceType));
        foreach (var tool in (ResourceType[])[ResourceType.Bomb, ResourceType.Axe, ResourceType.Torch])
            if (!tools.Exists(reward => reward.ResourceType == tool))
                tools.Add(new ResourceData(tool, 0, 0));
        return tools;
    }

    public static List<ResourceData> Others(IEnumerable<ResourceData> rewards) =>
        Summed(rewards).FindAll(reward => !DeforestTools.IsTool(reward.ResourceType));

    /// <summary>The floor just cleared, and the next.</summary>
    public static (int Cleared, int Next) Floors()
    {
        var next = DataManager.Local.GetCurrentFloorDeforestEvent();
        return (next - 1, next);
    }
}

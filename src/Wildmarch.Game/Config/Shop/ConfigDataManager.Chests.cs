namespace Wildmarch.Config;

// The chests of the Chests tab.
public sealed partial class ConfigDataManager
{
    public int GetMaxChestsCanOpen(ResourceType chestType)
    {
        var held = Player.GetResource(chestType, 0);
        return Array.Find(GetChestConfig().Items, row => row.Milestone <= held)?.MaxChestsCanOpen ?? (int)held;
    }

    /// <summary>Everything that a kind of chest can hold.</summary>
    public List<ResourceData> GetResourceRateDataBy(ResourceType chestType) =>
        [
            .. GetChestConfig()
                .ChestRateConfig.Where(row => row.ChestType == chestType)
                .SelectMany(row => row.ResourceRateData)
                .SelectMany(group => group.ResourceData),
        ];

    public ResourceRateData GetResourceRateDataBy(GroupRewardsType groupRewardsType) =>
        GetChestConfig()
            .ChestRateConfig.SelectMany(row => row.ResourceRateData)
            .FirstOrDefault(group => group.GroupRewardsType == groupRewardsType)
        ?? new();

    /// <summary>Opens chests. Rewards are merged only within one group of one chest.</summary>
    public List<ResourceData> GetRandomRewardsBy(ResourceType chestType, int numberOfChests)
    {
        var rules = Array.FindAll(GetChestConfig().ChestRuleConfig, rule => rule.ChestType == chestType);
        var stream = Player.GetRandomTypeByChestType(chestType);
        List<ResourceData> rewards = [];
        // Loops, not queries over pairs of values, whose code is compiled the first time the chest's window opens.
        for (var chest = 0; chest < numberOfChests; chest++)
            foreach (var rule in rules)
                for (var i = 0; i < Math.Min(rule.GroupRewardsType.Length, rule.NumberOfRewards.Length); i++)
                    rewards.AddRange(
                        MergeResources(
                            DrawGroup(GetResourceRateDataBy(rule.GroupRewardsType[i]), rule.NumberOfRewards[i], stream)
                        )
                    );
        return rewards;
    }

    /// <summary>One new record for each type and id, which carries only those and the summed amount.</summary>
    public List<ResourceData> MergeResources(IEnumerable<ResourceData> resources) => resources.Summed();

    public int GetRewardPointsPerChest(ResourceType chestType) =>
        Array.Find(GetChestConfig().ChestRuleConfig, row => row.ChestType == chestType)?.PointsPerChest ?? 0;

    public ChestProgressData[] GetChestProgressConfig() => GetChestConfig().ChestProgressConfig;

    // Each reward with its rate, as far as both lists go.
    private static List<ResourceData> DrawGroup(ResourceRateData group, int draws, RandomType stream)
    {
        var rates = group.Rate.AsSpan(0, Math.Min(group.ResourceData.Length, group.Rate.Length)).ToArray();
        List<ResourceData> drawn = [];
        for (var i = 0; i < draws; i++)
            drawn.Add(group.ResourceData[rates.ChooseRandomItem(stream)]);
        return drawn;
    }
}

namespace Wildmarch.Players;

public enum TrainingResult
{
    Bought,
    CardFull,
    CannotPay,
}

/// <summary>The rules of the skill tree: what a level costs, and what reaching it pays.</summary>
public static class SkillTreeTraining
{
    /// <summary>Every stretch between two milestones has this many reward points.</summary>
    public const int POINTS_PER_SEGMENT = 3;

    public static int Level => Local.GetLevelSkillTree();

    public static ResourceData Price => Local.SkillTree_GetCarBuffData().Price;

    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    public static bool CanBuy(StatType stat) => Local.SkillTree_CanUpgrade(stat) && Local.EnoughResource(Price);

    /// <summary>Buys one level of a card, which is one level of the tree too.</summary>
    public static TrainingResult Buy(StatType stat)
    {
        if (!Local.SkillTree_CanUpgrade(stat))
            return TrainingResult.CardFull;
        if (!Local.EnoughResource(Price))
            return TrainingResult.CannotPay;

        Local.RemoveResource([Price], ResourceSpendSourceType.SkillTreeModal, $"skill_tree_{stat}");
        Local.SkillTree_IncreaseLevelBuffCard(stat);
        Local.SkillTree_IncreaseLevel();
        AddReward();

        Messenger.Publish(new UpdateSkillTreeMessage());
        if (Config.CanTriggerFlashSaleSkillTree(Level))
            Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeSkillTree);
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.SystemStatsUpdated));
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.UpgradeSkillTree, "", 1));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.SkillTreeLevel, "", Level));
        return TrainingResult.Bought;
    }

    /// <summary>The reward of exactly this level, if it is of that kind.</summary>
    public static SkillTreeRewardsData? RewardAt(int level, SkillTreeRewardType kind) =>
        Config.TryGetRewardSkillTree(level, out var type, out var reward) && type == kind ? reward : null;

    /// <summary>The bonus that this level brings to the game at large, if any.</summary>
    public static BuffStatItem? SystemStatAt(int level) =>
        RewardAt(level, SkillTreeRewardType.SystemStat)?.SystemStat is { StatType: not StatType.None } stat
            ? stat
            : null;

    /// <summary>The distance between the reward points of the segment that a level lies in.</summary>
    public static int ThirdAt(int level)
    {
        int milestone = Config.SkillTree_GetNearestLowerOrEqualLevel(level);
        return Math.Max(1, (Config.SkillTree_GetNearestLargerLevel(milestone) - milestone) / POINTS_PER_SEGMENT);
    }

    // Titles and system stats follow from the level alone, so only a resource has to be handed over.
    private static void AddReward()
    {
        if (RewardAt(Level, SkillTreeRewardType.Resource) is { } reward)
            Local.AddResource(reward.Resource, ResourceEarnSourceType.SkillTreePass);
        else if (SystemStatAt(Level) is not null)
            Messenger.Publish(new GameStateChangedMessage(GameStateEventType.EnergyLevelChanged));
    }
}

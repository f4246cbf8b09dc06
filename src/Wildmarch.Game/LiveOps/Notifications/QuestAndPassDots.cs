using static Wildmarch.LiveOps.FeatureUnlockChecker;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots of the daily and season quests, and of the passes.</summary>
public static class QuestAndPassDots
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;
    private static Player Player => PlayerService.Instance.Player;

    [Registration]
    public static void Register()
    {
        Add(NotificationType.DailyQuest, null, [DataUpdatedType.DailyQuest], [], () => HasClaim(Local.DailyQuests));
        Add(
            NotificationType.CanClaimQuest,
            IsQuestUnlocked,
            [DataUpdatedType.DailyQuest, DataUpdatedType.SeasonQuest, DataUpdatedType.RewardQuest],
            [],
            () => HasClaim(Local.DailyQuests) || HasClaim(Local.SeasonQuests)
        );
        Add(
            NotificationType.CanClaimRewardQuest,
            IsQuestUnlocked,
            [DataUpdatedType.RewardQuest],
            [],
            () =>
                Local
                    .DailyQuestMilestones.Concat(Local.WeeklyQuestMilestones)
                    .Any(step => step.HasCompleted && !step.HasClaimed)
        );
        Add(
            NotificationType.SeasonQuest,
            null,
            [DataUpdatedType.SeasonQuest],
            [ResourceType.SeasonPassExp],
            HasSeasonQuest
        );

        Add(
            NotificationType.SeasonPass,
            IsSeasonPassActive,
            [DataUpdatedType.SeasonPass],
            [ResourceType.SeasonPassExp],
            () =>
                HasRewardByExp(
                    Config.GetSeasonPassConfig().GetConfigByDataId(SeasonPassUtil.Instance.GetDataId()),
                    Player.SeasonPass,
                    ResourceType.SeasonPassExp
                )
        );
        Add(
            NotificationType.CanClaimHeroPass,
            IsHeroPassTimeUnlocked,
            [DataUpdatedType.HeroPass],
            [ResourceType.HeroPassExp],
            HasHeroPassReward
        );
        Add(
            NotificationType.CanClaimSkillTreePass,
            IsSkillTreePassActive,
            [DataUpdatedType.SkillTreePass],
            [],
            () =>
                HasReward(
                    Config.GetSkillTreePassConfig().GetConfigByDataId(0),
                    Player.SkillTreePass,
                    Local.GetLevelSkillTree()
                )
        );
        Add(
            NotificationType.CanClaimDungeonDivePass,
            IsDungeonDivePassActive,
            [DataUpdatedType.DungeonDivePass],
            [],
            () =>
                HasReward(
                    Config.GetDungeonDivePassConfig().GetConfigByDataId(0),
                    Player.DungeonDivePass,
                    Local.LastReachDungeonDiveLevelIndex
                )
        );
        Add(
            NotificationType.CanClaimTowerChallengePass,
            IsTowerChallengePassActive,
            [DataUpdatedType.TowerChallengePass],
            [],
            () =>
                HasReward(
                    Config.GetTowerChallengePassConfig().GetConfigByDataId(0),
                    Player.TowerChallengePass,
                    Local.GetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge)
                )
        );
    }

    /// <summary>Whether a level that has been reached has a reward left in a lane that the player may claim.</summary>
    public static bool HasReward(PassSeasonData? season, IPassRecord record, int level) =>
        (season?.Rewards ?? [])
            .Select(row => row.LevelRequired)
            .Any(required =>
                required <= level
                && (
                    !record.FreeReceived.Contains(required)
                    || (record.PremiumLevel > 0 && !record.PremiumReceived.Contains(required))
                )
            );

    private static bool HasClaim(List<UserQuestData> quests) =>
        quests.Exists(quest => quest.HasCompleted && !quest.HasClaimed);

    private static bool HasSeasonQuest() =>
        QuestManager
            .Instance.GetLiveQuests(GroupQuestType.SeasonQuest)
            .Any(quest => quest.HasCompleted && !Local.GetQuestHasClaimed(GroupQuestType.SeasonQuest, quest.QuestUId));

    private static bool HasHeroPassReward()
    {
        var table = Config.GetHeroPassConfig();
        var season = table.GetConfigByDataId(HeroPassUtil.Instance.GetDataId()) ?? table.Items.FirstOrDefault();
        return HasRewardByExp(season, Player.HeroPass, ResourceType.HeroPassExp);
    }

    private static bool HasRewardByExp(PassSeasonData? season, IPassRecord record, ResourceType expType)
    {
        if (season is null)
            return false;
        long exp = Local.GetResource(expType);
        int level = Array.Find(season.ExpRequireds, row => row.Exp > exp)?.Level - 1 ?? season.ExpRequireds[^1].Level;
        return HasReward(season, record, level);
    }
}

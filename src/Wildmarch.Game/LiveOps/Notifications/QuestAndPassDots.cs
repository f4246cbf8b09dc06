/*
 * Registers the claim dots of quests, quest milestones and passes. The quest rows look for
 * something completed but not yet claimed, either in the lists saved in Local or, for the season
 * quest row, among the live quests of QuestManager. The pass rows leave that decision to the
 * matching entry in PassTracks and add the gate and the watched changes. A closed gate hides a dot
 * even when a reward is waiting.
 */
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
        // Joins the daily and season lists, so a claim in either lights it. Unlike the DailyQuest
        // row above, it stays hidden until quests are unlocked.
        Add(
            NotificationType.CanClaimQuest,
            IsQuestUnlocked,
            [DataUpdatedType.DailyQuest, DataUpdatedType.SeasonQuest, DataUpdatedType.RewardQuest],
            [],
            () => HasClaim(Local.DailyQuests) || HasClaim(Local.SeasonQuests)
        );
        // Daily and weekly milestones share this one dot, and a single unclaimed step in either
        // list is enough.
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

        // PassTracks.Season is read when the row is added, not at each check, so the row keeps
        // that track. The same holds for the other pass rows.
        Add(
            NotificationType.SeasonPass,
            IsSeasonPassActive,
            [DataUpdatedType.SeasonPass],
            [ResourceType.SeasonPassExp],
            PassTracks.Season.HasClaimable
        );
        Add(
            NotificationType.CanClaimHeroPass,
            IsHeroPassTimeUnlocked,
            [DataUpdatedType.HeroPass],
            [ResourceType.HeroPassExp],
            PassTracks.Hero.HasClaimable
        );
        // No balance is listed, so progress on this pass has to be announced as a SkillTreePass
        // update for the watch list to cover it.
        Add(
            NotificationType.CanClaimSkillTreePass,
            IsSkillTreePassActive,
            [DataUpdatedType.SkillTreePass],
            [],
            PassTracks.SkillTree.HasClaimable
        );
        Add(
            NotificationType.CanClaimDungeonDivePass,
            IsDungeonDivePassActive,
            [DataUpdatedType.DungeonDivePass],
            [],
            PassTracks.DungeonDive.HasClaimable
        );
        Add(
            NotificationType.CanClaimTowerChallengePass,
            IsTowerChallengePassActive,
            [DataUpdatedType.TowerChallengePass],
            [],
            PassTracks.TowerChallenge.HasClaimable
        );
    }

    /// <summary>
    /// An empty list gives false. A quest counts from completion until its claim is recorded.
    /// </summary>
    private static bool HasClaim(List<UserQuestData> quests) =>
        quests.Exists(quest => quest.HasCompleted && !quest.HasClaimed);

    /// <summary>
    /// Completion comes from the live quest and the claim from the saved data, matched by QuestUId.
    /// The two sources must use the same id, or a claimed quest would still light the dot.
    /// </summary>
    private static bool HasSeasonQuest() =>
        QuestManager
            .Instance.GetLiveQuests(GroupQuestType.SeasonQuest)
            .Any(quest => quest.HasCompleted && !Local.GetQuestHasClaimed(GroupQuestType.SeasonQuest, quest.QuestUId));
}

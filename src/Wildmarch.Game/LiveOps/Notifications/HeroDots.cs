/*
 * Registers the rows for hero growth, the skill tree, mastery and hero quests. Each row's check
 * asks whether one step can be taken now, and the helpers below combine saved progress from Local
 * with costs from Config. CanRaise serves both the dot for the whole roster and the one for the
 * selected hero, so a change to it moves both. Nothing is cached, so a check reflects the data at
 * the moment it runs.
 */
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots of what makes heroes stronger: their levels and stars, the skill tree, mastery and errands.</summary>
internal static class HeroDots
{
    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    [Registration]
    private static void Register()
    {
        // One hero is enough. Active heroes are tested for a level or a star, the others for their
        // unlock cost.
        Add(
            CanUpgradeHero,
            IsHeroUpgradeUnlocked,
            [DataUpdatedType.HeroFragment, DataUpdatedType.HeroUpgrade, DataUpdatedType.HeroUnlock],
            [ResourceType.Dust, ResourceType.HeroFragment],
            () => Local.HeroFragments.Exists(hero => hero.IsActived ? CanRaise(hero) : CanUnlock(hero))
        );
        // With no hero selected the pattern fails and the dot stays hidden.
        Add(
            CanUpgradeMainHero,
            null,
            [DataUpdatedType.PlayerLevel, DataUpdatedType.HeroFragment],
            [ResourceType.Dust, ResourceType.HeroFragment],
            () => Local.GetHeroSelectedData() is { } hero && CanRaise(hero)
        );
        Add(
            CanUpgradeSkillTree,
            null,
            [DataUpdatedType.PlayerLevel, DataUpdatedType.SkillTree],
            [ResourceType.Gold],
            CanTrain
        );
        Add(
            CanUpgradeMastery,
            IsMasteryUnlocked,
            [DataUpdatedType.MasteryLevelUp],
            [ResourceType.MasteryPoint],
            CanRaiseMastery
        );
        // Both halves are needed: a hero free to go and a slot whose quest is still in state None.
        Add(
            CanAssignHeroQuest,
            IsHeroQuestUnlocked,
            [DataUpdatedType.HeroQuest],
            [],
            () => Local.AnyHeroCanAssignHeroQuest() && HasQuest(HeroQuestState.None)
        );
        Add(
            CanClaimHeroQuest,
            IsHeroQuestUnlocked,
            [DataUpdatedType.HeroQuest],
            [],
            () => HasQuest(HeroQuestState.Completed)
        );
    }

    /// <summary>
    /// A hero without a config row gives a null cost, and comparing with null is false, so it never
    /// counts as unlockable.
    /// </summary>
    private static bool CanUnlock(UserHeroFragmentData hero) =>
        FragmentsOf(hero) >= Config.GetHeroFragmentItem(hero.Id)?.UnlockCost;

    /// <summary>
    /// Asks for at most one level, then at most one star, since a single affordable step of either
    /// kind settles the answer.
    /// </summary>
    private static bool CanRaise(UserHeroFragmentData hero)
    {
        var table = Config.Hero(hero.Id);
        return HeroLevelling.GetLevelsAffordable(hero, table, most: 1).Levels > 0
            || HeroLevelling.GetStarsAffordable(hero, table, most: 1).Stars > 0;
    }

    private static int FragmentsOf(UserHeroFragmentData hero) => Local.GetNumberFragmentHero(hero.Id);

    // At the cap there is nothing left to buy, however rich the player is.
    private static bool CanTrain() =>
        Local.SkillTree_GetCarBuffData() is var step
        && step.BuffStatItems.Any(card => Local.SkillTree_CanUpgrade(card.StatType))
        && Local.EnoughResource(step.Price);

    private static bool CanRaiseMastery() => Config.GetMasteryConfigItems().Any(MasteryTree.CanRaise);

    /// <summary>
    /// A slot without a quest yields null, which equals no state, not even None. An empty slot
    /// therefore does not count as a quest waiting to be assigned.
    /// </summary>
    private static bool HasQuest(HeroQuestState state) =>
        Local.UserHeroQuestSlotData.Exists(slot => slot.CurrentUserHeroQuestData?.State == state);
}

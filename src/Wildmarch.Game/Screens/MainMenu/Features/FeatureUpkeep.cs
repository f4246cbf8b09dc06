/*
 * Sets up or resumes festival, hero quest and plant harvest progress kept in the local save. The
 * resume methods pass each slot's remaining time to TimeManager, and new quests go through
 * DealQuests, which ends by saving.
 */
namespace Wildmarch.Screens.MainMenu;

/// <summary>The timers and quests of features that the menu keeps going while their windows are closed.</summary>
public static class FeatureUpkeep
{
    private static LocalDataManager Local => DataManager.Local;

    public static void PrepareFestivalWeek()
    {
        if (!FeatureUnlockChecker.IsFestivalWeekUnlocked())
            return;
        // Missing data is only set up here; the check for empty days waits for a later call. One
        // day without quests is enough to deal for the group.
        if (Local.UserFestivalData is not { } festival)
            Local.SetupNewFestivalData(0);
        else if (festival.QuestDays.Exists(day => day.Quests.Count == 0))
            DealQuests(GroupQuestType.FestivalWeekQuest);
    }

    public static void ResumeHeroQuests()
    {
        if (!FeatureUnlockChecker.IsHeroQuestUnlocked() || !TimeManager.HasServerTime)
            return;
        // Only slot 0 is tested, and it is filled before the loop below checks the slots.
        if (Local.GetHeroQuestOnSlot(0) is null)
        {
            Log.Info("OPEN HERO QUEST FEATURE");
            Local.FillHeroQuestOnSlot(0);
        }
        foreach (var (slot, remaining) in Local.CheckAndCompleted_HeroQuest())
            TimeManager.Instance.StartTickHeroQuestTime(slot, remaining);
    }

    public static void ResumePlantHarvest()
    {
        foreach (var (slot, remaining) in Local.CheckAndHarvest_PlantHarvest())
            TimeManager.Instance.StartTickPlantHarvestTime(slot, remaining);
        TimeManager.Instance.StartTickRefreshStorePlantHarvestTime();
        DealQuestsIfNone(GroupQuestType.PlantHarvestQuest);
    }

    public static void DealQuestsIfNone(GroupQuestType group)
    {
        // A null list and an empty one both count as none.
        if (Local.GetQuests(group) is not { Count: > 0 })
            DealQuests(group);
    }

    private static void DealQuests(GroupQuestType group)
    {
        QuestManager.Instance.FillQuests(group);
        QuestManager.Instance.InitUserQuestData(group);
        Local.Save();
    }
}

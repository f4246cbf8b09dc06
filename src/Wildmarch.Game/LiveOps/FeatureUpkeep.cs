namespace Wildmarch.LiveOps;

/// <summary>
/// What the main menu renews as it opens and as its buttons are shown: the timers and quests of features that it keeps
/// going while their windows are closed, the passes' seasons, the player's level and the gemstones' slots.
/// </summary>
public static class FeatureUpkeep
{
    private static LocalDataManager Local => DataManager.Local;

    public static void PrepareFestivalWeek()
    {
        if (!FeatureUnlockChecker.IsFestivalWeekUnlocked())
            return;
        if (Local.UserFestivalData is not { } festival)
            Local.SetupNewFestivalData(0);
        else if (festival.QuestDays.Exists(day => day.Quests.Count == 0))
            DealQuests(GroupQuestType.FestivalWeekQuest);
    }

    public static void ResumeHeroQuests()
    {
        if (!FeatureUnlockChecker.IsHeroQuestUnlocked() || !TimeManager.HasServerTime)
            return;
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
        // Prices that fell due while the game was shut are drawn at once, as the countdown would have drawn them.
        TimeManager.Instance.StartTickRefreshStorePlantHarvestTime(Local.GetRemainTimeRefreshStorePlantHarvest());
        DealQuestsIfNone(GroupQuestType.PlantHarvestQuest);
    }

    public static void DealQuestsIfNone(GroupQuestType group)
    {
        if (Local.GetQuests(group) is not { Count: > 0 })
            DealQuests(group);
    }

    private static void DealQuests(GroupQuestType group)
    {
        QuestManager.Instance.FillQuests(group);
        QuestManager.Instance.InitUserQuestData(group);
        Local.Save();
    }

    /// <summary>Moves the season pass on once a new season runs; what was earned and not claimed is lost.</summary>
    public static void RenewSeasonPass() => SeasonPassUtil.Instance.Renew();

    /// <summary>Moves the hero pass on once a new season runs.</summary>
    public static void RenewHeroPass() => HeroPassUtil.Instance.Renew();

    /// <summary>Moves the jackpot pass on once a new season runs.</summary>
    public static void RenewJackPotPass() => BattlePassJackPotUtil.Instance.Renew();

    /// <summary>The player's level follows the experience held, and never falls.</summary>
    public static void FollowPlayerLevel(long experience) =>
        Local.SetPlayerLevel(DataManager.Config.GetPlayerLevelConfigItem(experience));

    /// <summary>
    /// Opens the gemstone slots that every player has from the start, and gives a stone whose stat no longer comes in
    /// its rarity the stat's first rarity.
    /// </summary>
    public static void MendGemstones()
    {
        Local.CheckDefaultGemstoneSlots();
        Local.CheckInValidGemstoneData();
    }
}

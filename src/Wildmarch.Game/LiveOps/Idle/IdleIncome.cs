using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>
/// Turns time away into pending rewards. Nothing runs in the background: every calculation counts from the saved
/// times, so it may be made as often as a screen likes.
/// </summary>
public static class IdleIncome
{
    private static LocalDataManager Local => DataManager.Local;

    private static PlayerAFK Record => Local.PlayerAfk;

    /// <summary>What the player's campaign progress pays in each period of <see cref="GetTimeGetReward"/>.</summary>
    public static AFKRewardChapterConfigItem? ChapterRates =>
        DataManager.Config.GetAfkRewardChapterConfigItem(Local.GetChapterCompletedHighest());

    /// <summary>The seconds in which a chapter rate is paid: a minute for gold, an hour for the rest.</summary>
    public static int GetTimeGetReward(ResourceType type) =>
        type == ResourceType.Gold ? Constant.TIME_AFK_GET_GOLD : Constant.TIME_AFK_GET_GEM;

    /// <summary>Starts the income from now, as the travel lesson points at it.</summary>
    public static void StartNow() => Local.SetTimeStartAfkNow();

    /// <summary>Starts the income from now for a player past the travel lesson whose income never began.</summary>
    public static void StartIfDue()
    {
        if (Local.IsCompleteHardTutorial(HardTutorialStep.Travel) && Record.TimeStart < 1)
            Local.SetTimeStartAfkNow();
    }

    public static void CalculateReward()
    {
        var seconds = Local.GetTotalTimeAfkCalculateReward();
        var table = DataManager.Config.GetAfkRandomRewardConfig();
        foreach (var row in table.RewardTimeAFK)
            Accrue(row.ResourceData, row.Time, seconds);
        AccruePetFragments(table, TakePeriods(ResourceType.PetFragment, table.TimePet, seconds));
        foreach (var rate in ChapterRates?.ResourceData ?? [])
            Accrue(rate, GetTimeGetReward(rate.ResourceType), seconds);
        // Never backwards, or a clock that was corrected would pay the same span twice.
        Record.LastTimeCalculate = Math.Max(Record.LastTimeCalculate, TimeManager.NowInSeconds);
        Local.Save();
    }

    /// <summary>
    /// Once the income has reached its cap, counts what is pending up to it and tells the idle income's listeners, so
    /// that its red dot lights at that moment. False, changing nothing, before the cap or while the income has not begun.
    /// </summary>
    public static bool CountToCap()
    {
        if (Record.TimeStart < 1 || Local.GetTotalTimeAfkFromLastClaimed() < Local.GetTimeAfkMax())
            return false;
        CalculateReward();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerAfk));
        return true;
    }

    /// <summary>Grants what is pending and opens a new period. Returns the rewards; none when nothing was pending.</summary>
    public static List<ResourceData> Claim()
    {
        if (Record.Items.Count == 0)
            return [];
        CalculateReward();
        List<ResourceData> rewards = [.. Record.Items];
        Record.Items.Clear();
        Local.SetTimeStartAfkNow();
        Record.AddOrOverrideRemainTime(ResourceType.Gold, 0);
        Local.AddResource(rewards, ResourceEarnSourceType.AFK);
        return rewards;
    }

    private static void Accrue(ResourceData reward, int period, long seconds)
    {
        var periods = TakePeriods(reward.ResourceType, period, seconds);
        if (periods > 0)
            Record.AddToAFKReward(reward.ResourceType, reward.ResourceId, reward.ResourceNumber * periods);
    }

    /// <summary>The whole periods in the seconds given and those carried over. The rest is carried on.</summary>
    private static long TakePeriods(ResourceType type, int period, long seconds)
    {
        seconds += Record.GetRemainTimeCalculate(type);
        var periods = period > 0 ? seconds / period : 0;
        Record.AddOrOverrideRemainTime(type, (int)(seconds - periods * period));
        return periods;
    }

    private static void AccruePetFragments(AFKRewardTimeConfigItem table, long count)
    {
        var petsByRarity = Local
            .PetFragments.Select(pet => DataManager.Config.GetPetFragmentItem(pet.Id))
            .OfType<PetFragmentConfigItem>()
            .GroupBy(pet => pet.RarityType)
            .Where(pets => table.GetRateByRarityPet(pets.Key) > 0)
            .ToArray();
        for (var i = 0; i < count && petsByRarity.Length > 0; i++)
        {
            var pet = petsByRarity.Draw(pets => table.GetRateByRarityPet(pets.Key)).DrawEvenly();
            Record.AddToAFKReward(ResourceType.PetFragment, int.Parse(pet.FragmentId, CultureInfo.InvariantCulture), 1);
        }
    }
}

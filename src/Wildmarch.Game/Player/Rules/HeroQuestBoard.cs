namespace Wildmarch.Players;

public enum HeroQuestRerollResult
{
    Rerolled,

    /// <summary>No waiting quest stands in a slot that is open to rerolls.</summary>
    NothingToReroll,

    /// <summary>No price is set, or the player can't pay it.</summary>
    Lacking,
}

/// <summary>What the hero-quest board's buttons do: speed-ups paid in tickets, paid rerolls, locks and claims.</summary>
public static class HeroQuestBoard
{
    private static LocalDataManager Local => DataManager.Local;

    private static HeroQuestCommonConfigItem Common => DataManager.Config.GetHeroQuestCommonConfigItem();

    public static int SecondsPerTicket => Common.TimeSpeedUpPerTicket;

    /// <summary>
    /// The most tickets that a running quest can take: those held, and no more than finish it. 0 when it isn't
    /// running, is all but done, or tickets buy no time.
    /// </summary>
    public static long SpeedUpMaximum(int slotIndex)
    {
        if (Local.GetHeroQuestOnSlot(slotIndex) is not { State: HeroQuestState.Processing } || SecondsPerTicket <= 0)
            return 0;
        long remaining = Local.GetHeroQuestRemainTimeProcessing(slotIndex);
        if (remaining < 1)
            return 0;
        long needed = (remaining + SecondsPerTicket - 1) / SecondsPerTicket;
        return Math.Min(Local.GetResource(ResourceType.HeroQuestSpeedUpTicket), needed);
    }

    /// <summary>Spends the tickets and takes their time off the quest. False, and nothing is spent, past the most.</summary>
    public static bool SpeedUp(int slotIndex, long tickets)
    {
        if (tickets < 1 || tickets > SpeedUpMaximum(slotIndex))
            return false;
        Local.RemoveResource(
            ResourceType.HeroQuestSpeedUpTicket,
            ResourceSpendSourceType.HeroQuestSpeedUp,
            0,
            tickets,
            ""
        );
        Local.SpeedUp_HeroQuest(slotIndex, tickets);
        return true;
    }

    /// <summary>The price of a paid reroll, or null where none is set.</summary>
    public static ResourceData? RerollPrice => Common.RerollRequired is { ResourceNumber: > 0 } price ? price : null;

    /// <summary>Checks a paid reroll before the player is asked to confirm it.</summary>
    public static HeroQuestRerollResult CanRerollByPaying() =>
        !Local.AnySlotCanRerollHeroQuest() ? HeroQuestRerollResult.NothingToReroll
        : RerollPrice is not { } price || !Local.EnoughResource(price) ? HeroQuestRerollResult.Lacking
        : HeroQuestRerollResult.Rerolled;

    /// <summary>Pays the price and draws new quests for every waiting slot that isn't locked.</summary>
    public static HeroQuestRerollResult RerollByPaying()
    {
        var result = CanRerollByPaying();
        if (result != HeroQuestRerollResult.Rerolled)
            return result;
        Local.RemoveResource(RerollPrice!, ResourceSpendSourceType.RerollHeroQuest);
        Local.RerollHeroQuest(byAds: false);
        return result;
    }

    /// <summary>After a watched advert: counts one of the day's free rerolls if a quest was drawn anew.</summary>
    public static void RerollByAd() => Local.RerollHeroQuest(byAds: true);

    /// <summary>Deals a quest into an open slot that stands empty.</summary>
    public static void Deal(int slotIndex)
    {
        if (
            Local.GetHeroQuestSlotData(slotIndex).CurrentUserHeroQuestData is null
            && Local.IsHeroQuestSlotUnlocked(slotIndex, out _)
        )
            Local.FillHeroQuestOnSlot(slotIndex);
    }

    /// <summary>Sends a hero on the quest that waits in a slot.</summary>
    public static void Assign(int slotIndex, string heroId) => Local.ExecuteAssign_HeroQuest(slotIndex, heroId);

    /// <summary>Grants a finished quest's rewards and empties its slot; none for a quest that is not finished.</summary>
    public static List<ResourceData> Claim(int slotIndex) => Local.ClaimQuest_HeroQuest(slotIndex) ?? [];

    /// <summary>Keeps a waiting quest through rerolls, or lets it go again.</summary>
    public static void ToggleLock(int slotIndex)
    {
        var slot = Local.GetHeroQuestSlotData(slotIndex);
        Local.LockRerollHeroQuestSlot(slotIndex, !slot.IsLockedReroll);
    }

    /// <summary>Free rerolls by advert left today, never below 0.</summary>
    public static int AdRerollsLeft => Math.Max(0, Common.MaxRerollAdsCount - Local.RerollAdsCount);

    public static int AdRerollsPerDay => Common.MaxRerollAdsCount;
}

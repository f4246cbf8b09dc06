namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public List<UserHeroQuestSlotData> UserHeroQuestSlotData => HeroQuests.UserHeroQuestSlotData;

    public int RerollAdsCount => HeroQuests.RerollAdsCount;

    private static PlayerHeroQuest HeroQuests => Player.Quest.PlayerHeroQuest;

    /// <summary>A slot without a record gets an empty one.</summary>
    public UserHeroQuestSlotData GetHeroQuestSlotData(int slotIndex) =>
        UserHeroQuestSlotData.FindOrAdd(slot => slot.SlotIndex == slotIndex, () => new(slotIndex));

    public UserHeroQuestData? GetHeroQuestOnSlot(int slotIndex) =>
        GetHeroQuestSlotData(slotIndex).CurrentUserHeroQuestData;

    public int GetHeroQuestSlotUnlockedCount() => Config.GetHeroQuestSlotConfigItems().Count(IsUnlocked);

    /// <param name="slotRow">The slot's row, which says what opens it; null for a slot that the table lacks.</param>
    public bool IsHeroQuestSlotUnlocked(int slotIndex, out HeroQuestSlotConfigItem? slotRow)
    {
        slotRow =
            slotIndex < Config.GetHeroQuestMaxSlot()
                ? Config.GetHeroQuestSlotConfigItems().FirstOrDefault(row => row.SlotIndex == slotIndex)
                : null;
        return slotRow is not null && IsUnlocked(slotRow);
    }

    /// <summary>Draws a new quest in place of whatever the slot held.</summary>
    public void FillHeroQuestOnSlot(int slotIndex)
    {
        var slot = GetHeroQuestSlotData(slotIndex);
        if (DrawByRate(Config.GetHeroQuestConfigItems(), row => row.Rate, RandomType.HeroQuestFill) is not { } row)
            return;

        List<ResourceData> rewards = [.. row.StableRewards];
        if (row.RandomRewards.Any())
            rewards.Add(row.RandomRewards[Random(RandomType.HeroQuestFill, 0, row.RandomRewards.Count())]);
        slot.CurrentUserHeroQuestData = new UserHeroQuestData(
            row.QuestId,
            ++HeroQuests.CurrentUId,
            GameExtensions.MergeResources(rewards)
        );
        slot.IsLockedReroll = false;
        Save();
    }

    public bool AnySlotCanRerollHeroQuest() => UserHeroQuestSlotData.Exists(slot => slot.CanReroll);

    public bool CanRerollHeroQuestByAds() => RerollAdsCount < Config.GetHeroQuestCommonConfigItem().MaxRerollAdsCount;

    /// <summary>Redraws every quest that is neither started nor locked.</summary>
    public void RerollHeroQuest(bool byAds)
    {
        var slots = UserHeroQuestSlotData.FindAll(slot => slot.CanReroll);
        slots.ForEach(slot => FillHeroQuestOnSlot(slot.SlotIndex));
        if (byAds && slots.Count > 0)
            OnRerollHeroQuestAds();
    }

    public void OnRerollHeroQuestAds() => Store(() => HeroQuests.RerollAdsCount++);

    public void LockRerollHeroQuestSlot(int slotIndex, bool isLock) =>
        Store(() => GetHeroQuestSlotData(slotIndex).IsLockedReroll = isLock);

    /// <summary>A hero is away until its quest has been claimed.</summary>
    public bool CanUseHeroForAssignHeroQuest(string heroId) =>
        !UserHeroQuestSlotData.Exists(slot => slot.CurrentUserHeroQuestData?.HeroId == heroId);

    public bool AnyHeroCanAssignHeroQuest() =>
        HeroFragments.Exists(hero => hero.IsActived && CanUseHeroForAssignHeroQuest(hero.Id));

    /// <summary>Sends a hero on the slot's quest and starts its countdown.</summary>
    public void ExecuteAssign_HeroQuest(int slotIndex, string heroId)
    {
        if (!CanUseHeroForAssignHeroQuest(heroId))
        {
            ToastManager.ShowKey("can_not_assign_this_hero");
            return;
        }
        if (!AssignHeroToQuest_HeroQuest(slotIndex, heroId))
            return;
        TimeManager.Instance.StartTickHeroQuestTime(slotIndex);
        HeroQuestSlotChanged(slotIndex);
    }

    /// <summary>Starts the slot's offered quest with that hero; a quest that ran already is left alone.</summary>
    public bool AssignHeroToQuest_HeroQuest(int slotIndex, string heroId)
    {
        if (GetHeroQuestOnSlot(slotIndex) is not { State: HeroQuestState.None } quest)
            return false;
        quest.HeroId = heroId;
        quest.State = HeroQuestState.Processing;
        quest.StartProcessTime = TimeManager.NowInSeconds;
        Save();
        return true;
    }

    /// <summary>Seconds: below 1 for a quest that is due or done, and the largest long while no hero is on it.</summary>
    public long GetHeroQuestRemainTimeProcessing(int slotIndex) =>
        GetHeroQuestOnSlot(slotIndex) switch
        {
            null or { HeroId: "" } => long.MaxValue,
            { IsProcessing: false } => 0,
            var quest => quest.StartProcessTime
                + Config.GetTimeToCompletedHeroQuest(quest.QuestId, quest.HeroId)
                - TimeManager.NowInSeconds,
        };

    /// <summary>Completes the quests that are due, and lists those that still run.</summary>
    public List<(int SlotIndex, long RemainTime)> CheckAndCompleted_HeroQuest()
    {
        List<(int, long)> running = [];
        // A copy, because a window that hears of a completion may add slots.
        foreach (var slot in UserHeroQuestSlotData.ToArray())
        {
            if (slot.CurrentUserHeroQuestData is not { IsProcessing: true } quest)
                continue;
            long remaining = GetHeroQuestRemainTimeProcessing(slot.SlotIndex);
            if (remaining >= 1)
            {
                running.Add((slot.SlotIndex, remaining));
                continue;
            }
            quest.State = HeroQuestState.Completed;
            quest.StartProcessTime = 0;
            HeroQuestSlotChanged(slot.SlotIndex);
        }
        return running;
    }

    /// <summary>The window spends the tickets.</summary>
    public void SpeedUp_HeroQuest(int slotIndex, long ticketCount)
    {
        if (GetHeroQuestOnSlot(slotIndex) is not { IsProcessing: true } quest)
            return;
        quest.StartProcessTime -= ticketCount * Config.GetHeroQuestCommonConfigItem().TimeSpeedUpPerTicket;
        CheckAndCompleted_HeroQuest();
        if (quest.IsProcessing)
            TimeManager.Instance.StartTickHeroQuestTime(slotIndex);
        HeroQuestSlotChanged(slotIndex);
    }

    /// <summary>Grants a completed quest's rewards and empties its slot. Null for any other quest.</summary>
    public List<ResourceData>? ClaimQuest_HeroQuest(int slotIndex)
    {
        if (GetHeroQuestOnSlot(slotIndex) is not { State: HeroQuestState.Completed } quest)
            return null;
        GetHeroQuestSlotData(slotIndex).Clear();
        AddResource(quest.Rewards, ResourceEarnSourceType.ClaimHeroQuest);
        HeroQuestSlotChanged(slotIndex);
        return quest.Rewards;
    }

    private bool IsUnlocked(HeroQuestSlotConfigItem slotRow) =>
        slotRow.UnlockRequiredType switch
        {
            HeroQuestSlotUnlockRequiredType.None => true,
            HeroQuestSlotUnlockRequiredType.NumberHero => slotRow.UnlockRequiredValue <= UnlockedHeroCount,
            HeroQuestSlotUnlockRequiredType.ActivePremiumSeasonPass => IsActivePremiumSeasonPass,
            _ => false,
        };

    private void HeroQuestSlotChanged(int slotIndex)
    {
        Save();
        Messenger.Publish(new HeroQuestSlotMessage(slotIndex));
    }
}

/*
 * Models quest slots that are empty or hold one quest, whose state is None, Processing or
 * Completed. A slot counts as available when its quest is null, and Clear returns it to that.
 * These types only store and answer questions; the steps between states are set from elsewhere.
 * PlayerQuest owns the record, zeroes its reroll count daily and calls its PublishChangeData.
 */
namespace Wildmarch.Players;

/// <summary>The timed errands that heroes are sent on. The quest record holds it and renews its day's rerolls.</summary>
public sealed class PlayerHeroQuest
{
    [Saved("0", "slot_data")]
    public List<UserHeroQuestSlotData> UserHeroQuestSlotData { get; set; } = [];

    [Saved("1", "uid")]
    public ulong CurrentUId { get; set; }

    /// <summary>
    /// Saved under the name "slot", which has nothing to do with SlotIndex; renaming the key would
    /// lose the count in existing saves.
    /// </summary>
    [Saved("2", "slot")]
    public int RerollAdsCount { get; set; }

    /// <summary>
    /// Publishes through Messenger directly, since this class does not derive from PlayerBase and
    /// has no Changed.
    /// </summary>
    public void PublishChangeData() => Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.HeroQuest));
}

/// <summary>One slot of the hero quests.</summary>
public sealed class UserHeroQuestSlotData
{
    public UserHeroQuestSlotData() { }

    public UserHeroQuestSlotData(int slotIndex) => SlotIndex = slotIndex;

    [Saved("0", "slot")]
    public int SlotIndex { get; set; } = -1;

    [Saved("1", "cur_quest")]
    public UserHeroQuestData? CurrentUserHeroQuestData { get; set; }

    [Saved("2", "lock_reroll")]
    public bool IsLockedReroll { get; set; }

    public bool IsAvailable => CurrentUserHeroQuestData is null;

    /// <summary>
    /// The pattern fails on null, so an empty slot cannot be rerolled, nor can a quest that is
    /// running or completed.
    /// </summary>
    public bool CanReroll => !IsLockedReroll && CurrentUserHeroQuestData is { State: HeroQuestState.None };

    /// <summary>
    /// Keeps SlotIndex, so the emptied slot holds its place.
    /// </summary>
    public void Clear()
    {
        CurrentUserHeroQuestData = null;
        IsLockedReroll = false;
    }
}

public enum HeroQuestState
{
    /// <summary>On offer.</summary>
    None = 0,
    Processing = 1,
    Completed = 2,
}

/// <summary>One hero quest: offered, running or waiting to be claimed.</summary>
public sealed class UserHeroQuestData
{
    public UserHeroQuestData() { }

    /// <summary>
    /// Leaves State at None, so a new quest starts on offer, without a hero or a start time. The
    /// rewards list is kept by reference, not copied.
    /// </summary>
    public UserHeroQuestData(int questId, ulong questUId, List<ResourceData> rewards)
    {
        QuestId = questId;
        QuestUId = questUId;
        Rewards = rewards;
    }

    [Saved("1", "id")]
    public int QuestId { get; set; } = -1;

    [Saved("2", "q_uid")]
    public ulong QuestUId { get; set; }

    [Saved("3", "state")]
    public HeroQuestState State { get; set; }

    [Saved("4", "hero")]
    public string HeroId { get; set; } = "";

    [Saved("5", "start")]
    public long StartProcessTime { get; set; }

    [Saved("6", "rw")]
    public List<ResourceData> Rewards { get; set; } = [];

    public bool IsProcessing => State == HeroQuestState.Processing;
}

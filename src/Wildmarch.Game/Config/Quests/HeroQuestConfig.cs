/*
 * Holds the hero-quest tables as plain rows that refer to each other by rarity. A quest's
 * QuestRarity selects a HeroQuestTimeConfigItem, and the hero's rarity then selects an entry in
 * its TimeData. Properties are init-only, so a row keeps its values once built, though array
 * elements can still be replaced.
 */
namespace Wildmarch.Config;

/// <summary>Errands that heroes are sent on.</summary>
public sealed class HeroQuestConfig
{
    public HeroQuestCommonConfigItem[] CommonConfigItems { get; init; } = [];
    public HeroQuestConfigItem[] QuestConfigItems { get; init; } = [];
    public HeroQuestSlotConfigItem[] SlotConfigItems { get; init; } = [];
    public HeroQuestTimeConfigItem[] TimeConfigItems { get; init; } = [];

    /// <summary>
    /// Needs at least one row: an empty array throws here, on access and not on load. Later rows
    /// are not read.
    /// </summary>
    public HeroQuestCommonConfigItem CommonConfig => CommonConfigItems[0];
    public int MaxSlot => SlotConfigItems.Length;
}

public sealed class HeroQuestCommonConfigItem
{
    public int MaxRerollAdsCount { get; init; }
    public int TimeSpeedUpPerTicket { get; init; }
    public ResourceData RerollRequired { get; init; } = new();
}

public sealed class HeroQuestConfigItem
{
    public int QuestId { get; init; }
    public RarityType QuestRarity { get; init; }
    public float Rate { get; init; }
    public string QuestName { get; init; } = "";
    public string QuestDescription { get; init; } = "";
    public ResourceData[] StableRewards { get; init; } = [];
    public ResourceData[] RandomRewards { get; init; } = [];
}

public sealed class HeroQuestSlotConfigItem
{
    /// <summary>
    /// One shared instance; its index of -1 cannot be an array position, which sets it apart from a
    /// real slot.
    /// </summary>
    public static readonly HeroQuestSlotConfigItem Default = new() { SlotIndex = -1 };

    public int SlotIndex { get; init; }
    public HeroQuestSlotUnlockRequiredType UnlockRequiredType { get; init; }
    public float UnlockRequiredValue { get; init; }
}

public sealed class HeroQuestTimeConfigItem
{
    public RarityType QuestRarity { get; init; }
    public HeroQuestTimeData[] TimeData { get; init; } = [];
}

public sealed class HeroQuestTimeData
{
    public RarityType HeroRarity { get; init; }
    public long Time { get; init; }
}

public enum HeroQuestSlotUnlockRequiredType
{
    /// <summary>
    /// Being 0, this is also what a row gets when it names no requirement.
    /// </summary>
    None = 0,
    NumberHero = 1,
    ActivePremiumSeasonPass = 2,
}

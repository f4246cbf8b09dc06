/*
 * Serves hero-quest rows by linear search over the arrays of one config object, the first match
 * winning. Working out a duration chains three lookups: the quest gives its rarity, that rarity
 * gives a list of times, and the hero's rarity picks one of them.
 */
namespace Wildmarch.Config;

// Hero quests. An unknown id or rarity gives an empty row.
public sealed partial class ConfigDataManager
{
    public HeroQuestCommonConfigItem GetHeroQuestCommonConfigItem() => GetHeroQuestConfig().CommonConfig;

    public HeroQuestSlotConfigItem[] GetHeroQuestSlotConfigItems() => GetHeroQuestConfig().SlotConfigItems;

    public HeroQuestTimeConfigItem[] GetHeroQuestTimeConfigItems() => GetHeroQuestConfig().TimeConfigItems;

    public HeroQuestConfigItem[] GetHeroQuestConfigItems() => GetHeroQuestConfig().QuestConfigItems;

    public int GetHeroQuestMaxSlot() => GetHeroQuestConfig().MaxSlot;

    public HeroQuestConfigItem GetHeroQuestConfigItem(int questId) =>
        Array.Find(GetHeroQuestConfigItems(), row => row.QuestId == questId) ?? new();

    public HeroQuestTimeConfigItem GetHeroQuestTimeConfigItem(RarityType questRarity) =>
        Array.Find(GetHeroQuestTimeConfigItems(), row => row.QuestRarity == questRarity) ?? new();

    /// <summary>Seconds. A hero who is not on the roster counts as Rare.</summary>
    public long GetTimeToCompletedHeroQuest(int questId, string heroId)
    {
        var heroRarity = GetHeroFragmentItem(heroId)?.RarityType ?? RarityType.Rare;
        // An unknown quest gives an empty row whose rarity is the enum's zero value, so the search
        // goes on with that rarity. The time is 0 when no row matches either rarity.
        var times = GetHeroQuestTimeConfigItem(GetHeroQuestConfigItem(questId).QuestRarity).TimeData;
        return Array.Find(times, row => row.HeroRarity == heroRarity)?.Time ?? 0;
    }
}

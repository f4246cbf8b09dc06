/*
 * Gives the card lists from the table's FirstOnlyConfig row, and finds hero levels by exact
 * number, with null for no match.
 */
namespace Wildmarch.Config;

// Battle cards and battle levels.
public sealed partial class ConfigDataManager
{
    public CardBuffListConfigItem GetCardBuffListConfig() => Table<CardBuffListConfig>().FirstOnlyConfig;

    public DefenseLevelConfigItem? GetDefenseLevelConfigItem(int level) =>
        Array.Find(GetDefenseLevelConfig().Items, row => row.Level == level);
}

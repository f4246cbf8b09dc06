/*
 * Gathers the stat buffs of activated collectibles: first those of each single one, by its star
 * row, then the bonuses of complete sets. The sequences are lazy, so the lists and the
 * configuration are read while the caller enumerates the result.
 */
namespace Wildmarch.Battle.Stats;

/// <summary>What activated collectibles and their complete sets give, hero stats and system stats alike.</summary>
public static class CollectibleBuffs
{
    private static ConfigDataManager Config => DataManager.Config;

    public static IEnumerable<BuffStatItem> Of(
        List<UserCollectibleFragmentData> activated,
        List<UserQuestData> quests
    ) => activated.Where(owned => owned.Id != "").SelectMany(owned => Of(owned, quests)).Concat(OfSets(activated));

    private static IEnumerable<BuffStatItem> Of(UserCollectibleFragmentData owned, List<UserQuestData> quests)
    {
        var row = Config.Collectible(owned.Id).AtOrLast(owned.Star);
        var stats = row.CollectibleBaseStat.Select(stat => stat.GetBuffStatItem());

        // The passives of one that is linked to equipment or a pet work through that link.
        if (owned.IsSpecial)
            return stats;
        var passive = row.CollectibleSubOptConfigItem;
        // A linked quest makes the passives scale with the stored factor, held between 0 and the
        // limit: with a limit of 3, 5 becomes 3 and -1 becomes 0. Without such a quest they count
        // once.
        var factor = quests.Exists(quest => quest.CollectibleIdLink == owned.Id)
            ? Math.Min(Math.Max(owned.MultiplierPassiveFactor, 0), passive.Limit)
            : 1;
        return stats.Concat(passive.CollectiblePassiveStats.Select(stat => stat.GetBuffStatItem().Times(factor)));
    }

    /// <summary>
    /// The lowest star in a complete set decides: stars 4, 3 and 2 grant the bonuses of level 2 and
    /// below, all of them together.
    /// </summary>
    private static IEnumerable<BuffStatItem> OfSets(List<UserCollectibleFragmentData> activated) =>
        from owned in activated
        let roster = owned.CollectibleFragmentConfig
        where roster is not null
        group owned by roster.CollectibleSetType into set
        where set.Count() >= Config.GetCollectibleFragmentItems().Count(row => row.CollectibleSetType == set.Key)
        from bonus in Config.GetCollectibleSetConfigItem(set.Key) ?? []
        where set.All(owned => owned.Star >= bonus.UpgradedLevel)
        select bonus.BuffTargetStatItem.BuffStatItem;
}

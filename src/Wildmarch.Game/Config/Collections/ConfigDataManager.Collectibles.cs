/*
 * Looks up collectibles by star, their fragments, upgrade costs and set bonuses. Each collectible
 * has a table of its own, addressed by its id, while fragments, costs and sets lie in one shared
 * table each. Upgrade costs are found by rarity, so a lookup by collectible id first goes through
 * the fragment row to learn the rarity.
 */
namespace Wildmarch.Config;

// Collectibles and their sets.
public sealed partial class ConfigDataManager
{
    public CollectibleConfigItem[] Collectible(string collectibleId) => Table<CollectibleConfig>(collectibleId).Items;

    /// <summary>
    /// The token matters only while the table is not yet held; a failed load arrives through the
    /// task.
    /// </summary>
    public Task<CollectibleConfigItem[]> GetCollectibleConfigItems(
        string collectibleId,
        CancellationToken cancellationToken = default
    ) => Fetch(AddressOf<CollectibleConfig>(collectibleId), () => Collectible(collectibleId), cancellationToken);

    public async Task<CollectibleConfigItem?> GetCollectibleConfigItem(
        string collectibleId,
        int star,
        CancellationToken cancellationToken = default
    )
    {
        // The table is fetched before the star is checked, so a failed load surfaces even for a
        // negative star.
        var stars = await GetCollectibleConfigItems(collectibleId, cancellationToken);
        return star < 0 ? null : stars.AtOrLast(star);
    }

    public CollectibleFragmentConfigItem[] GetCollectibleFragmentItems() => GetCollectibleFragmentInfo().Items;

    public CollectibleFragmentConfigItem? GetCollectibleFragmentItem(string fragmentId) =>
        Array.Find(GetCollectibleFragmentItems(), row => row.FragmentId == fragmentId);

    public CollectibleFragmentConfigItem? GetCollectibleFragmentItem(CollectibleLinkType linkType, int linkId) =>
        Array.Find(
            GetCollectibleFragmentItems(),
            row => row.CollectibleLinkType == linkType && row.CollectibleLinkId == linkId
        );

    public CollectibleUpgradeCostData[]? GetCollectibleUpgradeCostDataAllLevel(RarityType collectibleRarityType) =>
        Array.Find(GetCollectibleUpgradeCostConfig().Items, row => row.RarityType == collectibleRarityType)?.Costs;

    /// <summary>The cost of reaching a star; nothing for a star that does not exist.</summary>
    public CollectibleUpgradeCostData GetCollectibleUpgradeCostData(
        RarityType collectibleRarityType,
        int levelTarget,
        out bool isMaxLevel
    )
    {
        var costs = levelTarget < 1 ? null : GetCollectibleUpgradeCostDataAllLevel(collectibleRarityType);
        // With six costs, target 5 gives the last cost and false, and target 6 gives the default
        // cost and true. Without costs the comparison with null is false, so a target below 1 or
        // an unknown rarity never reports the maximum.
        isMaxLevel = levelTarget >= costs?.Length;
        return costs?.ElementAtOrDefault(levelTarget) ?? default;
    }

    /// <summary>The fragments that a duplicate is worth.</summary>
    public bool TryGetFragmentRequiredConvertCollectible(RarityType rarityType, out long value)
    {
        // Entry 0 is out of reach for star targets, which start at 1, and holds the worth of a
        // duplicate. An entry equal to the default means that there is no conversion.
        var convert = GetCollectibleUpgradeCostDataAllLevel(rarityType)?[0] ?? default;
        value = convert == default ? long.MinValue : convert.FragmentCost;
        return convert != default;
    }

    public bool TryGetFragmentRequiredConvertCollectible(string collectibleId, out long value)
    {
        // Set first because the right side of the condition is skipped when no fragment row has
        // this id.
        value = long.MinValue;
        return GetCollectibleFragmentItem(collectibleId) is { } row
            && TryGetFragmentRequiredConvertCollectible(row.RarityType, out value);
    }

    public UpgradeLevelBonusItem[]? GetCollectibleSetConfigItem(CollectibleSetType collectibleSetType) =>
        Array
            .Find(GetCollectibleSetConfig().Items, row => row.CollectibleSetType == collectibleSetType)
            ?.UpgradeLevelBonusItems;
}

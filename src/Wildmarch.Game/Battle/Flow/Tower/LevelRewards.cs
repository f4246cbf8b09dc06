namespace Wildmarch.Battle.Flow;

/// <summary>Works out what a level pays. Nothing here grants it.</summary>
public static class LevelRewards
{
    /// <summary>
    /// A won level of the tower or of a dungeon, with the player's blessings. Chests come as one entry a kind, in the
    /// order of the level's rarities, as its page lists them.
    /// </summary>
    public static List<ResourceData> Draw(LevelMapConfigItem level) =>
        level is ChestDungeonMapConfigItem chests
            ?
            [
                .. BlessingsUtils
                    .BuffResourceBlessing(DrawChests(chests))
                    .Collapse()
                    .OrderBy(chest => RarityPlace(chests, chest.ResourceType)),
            ]
            : BlessingsUtils.BuffResourceBlessing(level.Rewards);

    private static int RarityPlace(ChestDungeonMapConfigItem level, ResourceType chest) =>
        Array.FindIndex(level.ChestRateByRarities, rarity => rarity.ResourceType == chest) is var place and >= 0
            ? place
            : int.MaxValue;

    /// <summary>The gemstones of the floor that a seal battle reached.</summary>
    public static List<ResourceData> Draw(SealBattleConfigItem floor) =>
        [
            .. Enumerable
                .Range(0, floor.GemDrop)
                .Select(_ => floor.GemRates.GetRandomByRate(gem => gem.Rate))
                .OfType<SealBattleGemRateConfig>()
                .Select(gem => new ResourceData(ResourceType.Gemstone, 0, 1) { RarityLevel = (int)gem.Rarity }),
        ];

    private static IEnumerable<ResourceData> DrawChests(ChestDungeonMapConfigItem level)
    {
        var rates = Array.ConvertAll(level.ChestRateByRarities, chest => chest.Rate);
        for (var i = 0; i < level.ChestCount; i++)
            yield return new(
                level.ChestRateByRarities[rates.ChooseRandomItem(RandomType.DungeonChest)].ResourceType,
                0,
                1
            );
    }
}

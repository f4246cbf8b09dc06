/*
 * Tests the lookups that draw at random or carry on past the end of their tables. DrawAt fixes
 * each draw at a share of the total weight, so boundary cases can be hit exactly; other tests
 * leave a single possible result, so that chance has no say. Fishing and mining also depend on
 * what the player answers, which the tests set on Asked before the lookup.
 */
namespace Wildmarch.Tests.Config;

public sealed class TableDrawTests : TableTest
{
    private const string MINE = """
        "MiningAreaEventConfig": {
          "commonConfig": { "minChestRewardQuantity": 3, "maxChestRewardQuantity": 3 },
          "miningChestRewardPoolConfigItems": [{ "reward": "Gem 1", "rate": 1 }],
          "mainRewardPoolConfigItems": [{ "miningObjectType": "GoldGem", "rewardPool": [{ "reward": "MiningGemGold 2", "rate": 1 }] }],
          "progressRewardsData": [{ "$for": "depth in [10, 20, 30]", "rowLevel": "=depth" }],
          "objectDistributionConfigItems": [{ "startModule": 0, "endModule": 4 }, { "startModule": 5, "endModule": 9 }]
        }
        """;

    // The weights are 1, 1 and 2, so a draw at a quarter, a half or the whole lands exactly on a boundary.
    [Theory]
    [InlineData(0.25, 1, 0, 1)]
    [InlineData(0.5, 2, 1, 2)]
    [InlineData(0.6, 2, 2, 2)]
    [InlineData(1, 0, 2, 2)]
    public void Each_draw_keeps_its_own_side_of_a_boundary(double share, int below, int atMost, int shared)
    {
        // The same rates go into each table that draws, with the position as the id, so the drawn
        // ids can be compared directly. The equipment sets are compared by their position among
        // the enum's values, so the three names must stay in the enum's order.
        var config = Tables(
            """
            "$define": { "rates": [1, 1, 2], "rows": [{ "$for": "rate, i in rates", "id": "=i", "rate": "=rate" }] },
            "SpecialStageConfig": {
              "jackpotConfigItems": "=rows", "extraCardConfigItems": "=rows",
              "statRandomGroupConfigItems": [{ "items": [0, 1, 2], "rates": "=rates" }], "statRandomConfigItems": [{ "$for": "i in 0..2", "id": "=i" }],
              "battleGroupConfigItems": [{ "items": [0, 1, 2], "rates": "=rates" }], "battleConfigItems": [{ "$for": "i in 0..2", "id": "=i" }]
            },
            "DungeonDiveConfig": { "perks": "=rows", "items": [{ "cardStarts": [{ "rarityTypes": ["Common", "Uncommon", "Rare"], "rates": "=rates" }] }] },
            "EquipmentSetConfig": [{ "$for": "set, i in ['None', 'NormalSet', 'MergeResourceSet']", "equipmentSetType": "=set", "gachaRate": "=rates[i]" }],
            "MiningAreaEventConfig": { "modulePoolConfigItems": [{ "$for": "rate, i in rates", "id": "=i", "moduleRate": "=rate" }] },
            "DeforestEventConfig": { "rewards": [{ "$for": "rate, i in rates", "resourceData": "Gem {i}", "rate": "=rate" }] }
            """
        );
        DrawAt(share);

        // These take the first row whose running total lies above the draw. At a quarter the draw
        // is 1 of 4, row 0's total of 1 is not above it, and row 1 wins. At the whole no total is
        // above 4, and they return row 0.
        Assert.All(
            [
                config.GetSpecialStageJackpotId(),
                config.GetSpecialStageExtraCard().Id,
                (int)config.GetDungeonDiveConfigItem().CardStarts[0].GetRarityCard(),
            ],
            drawn => Assert.Equal(below, drawn)
        );
        // These take the first row whose running total reaches the draw, so a draw of exactly 1
        // stays with row 0 and the whole lands on row 2.
        Assert.All(
            [
                config.GetSpecialStatRandomItem(0)!.Id,
                config.GetSpecialBattleItem(0)!.Id,
                config.GetDungeonDivePerkConfigItems()[0].Id,
                config.MiningArea_GetRandomModuleConfig().Id,
                Array.IndexOf(Enum.GetValues<EquipmentSetType>(), config.GetEquipmentSetGacha()),
            ],
            drawn => Assert.Equal(atMost, drawn)
        );
        // This draw treats boundaries like the first group but ends on the last row at the whole.
        // The Gem amount equals the row's position, so it tells which row was drawn.
        Assert.Equal(shared, config.GetRandom_RewardDeforestEvent().ResourceNumber);
    }

    [Fact]
    public void Chest_rewards_merge_only_within_one_group_of_one_chest()
    {
        var config = Tables(
            """
            "ChestConfig": {
              "chestRateConfig": [{ "resourceRateData": [
                { "groupRewardsType": "Bronze", "rate": [1], "resourceData": ["Gem 5"] }, { "groupRewardsType": "Gold", "rate": [1], "resourceData": ["Gem 1"] }
              ] }],
              "chestRuleConfig": [{ "chestType": "GoldChest", "groupRewardsType": ["Bronze", "Gold"], "numberOfRewards": [2, 1] }]
            }
            """
        );

        // Each chest gives two Bronze rewards, merged to 5 + 5 = 10, and one Gold reward. The Gold
        // Gem stays apart from the Bronze ones, and the second chest starts a new pair of entries.
        Assert.Equal("Gem 10, Gem 1, Gem 10, Gem 1", Show(config.GetRandomRewardsBy(ResourceType.GoldChest, 2)));
        Assert.Empty(config.GetRandomRewardsBy(ResourceType.PetChest, 2));
    }

    /// <summary>
    /// The table requires a weight of 1000. Exactly 1000 is not enough, while 1001 brings the Epic
    /// fish and moves the pity index on by one.
    /// </summary>
    [Theory]
    [InlineData(1000, RarityType.Common, 1, 0)]
    [InlineData(1001, RarityType.Epic, 2, 1)]
    public void Fishing_pity_is_owed_only_past_its_weight(long weight, RarityType best, int featured, int pitySteps)
    {
        using var game = new Workbench.HeadlessGame();
        game.Boot();
        // The player is set again after the boot, so that the lookup reads its weight from Asked
        // and counts the pity step there.
        ConfigDataManager.Player = Asked;
        Asked.FishedWeight = weight;
        var config = Tables(
            """
            "FishingEventConfig": {
              "commonConfig": {
                "fishRarityByCastResultConfigItems": [{ "result": "Good", "rarityConfigItems": [{ "rate": 1 }] }],
                "fishingPityConfigItems": [{ "fishRarity": "Epic", "requireWeight": 1000 }]
              },
              "areaConfigItems": [{ "fishPoolConfigItems": [{ "fishId": 1, "rate": 1 }, { "fishId": 2, "rate": 1 }] }],
              "fishConfigItems": [{ "fishId": 1, "minWeight": 5 }, { "fishId": 2, "rarityType": "Epic", "minWeight": 5 }]
            }
            """
        );

        var caught = config.FishingEvent_GetRandomFishByCastingResult(CastingResult.Good, 2);

        // Each rarity has one fish, which settles the catch without a fixed draw. Pity changes
        // only the first of the two fish; the second stays fish 1.
        Assert.Equal([featured, 1], caught.Fishes!.Select(fish => fish.ResourceId));
        Assert.Equal((best, featured, pitySteps), (caught.HighestRarity, caught.FeaturedFishId, Asked.PityIndex));
    }

    [Fact]
    public void The_mine_goes_on_past_the_end_of_its_tables()
    {
        var config = Tables(MINE);

        // The result is the index of the next reward still to reach. Depth 30 has reached the last
        // row and gives 3; depth 45 gives 4, because the spacing of 10 goes on past the table.
        Assert.Equal(
            [0, 2, 3, 4],
            new[] { 5, 25, 30, 45 }.Select(config.MiningAreaEvent_GetCurrentProgressRewardConfigItemIndex)
        );
        // Index 4 is two steps past the last row: 30 + 2 * 10 = 50.
        Assert.Equal(50, config.GetProgressRewardConfigItem(4)!.RowLevel);
        Assert.Equal(
            [(5, 9), (10, 15)],
            new[] { 7, 12 }
                .Select(config.MiningArea_GetNewObjectDistributionData)
                .Select(plan => (plan.StartModule, plan.EndModule))
        );
    }

    // Nine cells are left beside a root; a plan for more keeps what fits.
    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    public void A_planned_root_is_ringed_by_grass_that_no_other_planned_object_replaces(int gems)
    {
        Tables(MINE);
        // The plan comes from the player and is placed before the pool's objects. Root, ring and
        // nine gems fill the module, so the five rocks find no room.
        Asked.Planned = [MiningObjectType.GrassRoot, .. Enumerable.Repeat(MiningObjectType.GoldGem, gems)];
        var module = new MiningAreaEventElementModuleData();

        module.InitData(
            new() { ObjectPoolDatas = [new() { MiningObjectType = MiningObjectType.Rock, ObjectQuantity = 5 }] }
        );

        var cells = module.ElementDatas;
        var root = Array.FindIndex(cells, cell => cell.MiningObjectType == MiningObjectType.GrassRoot);
        // The offsets are those of the eight neighbours in rows of six cells. A root between 7 and
        // 10 is in the middle row and off both edges, so none of them leaves the module or wraps
        // into another row.
        var ring = new[] { -7, -6, -5, -1, 1, 5, 6, 7 }.Select(offset => cells[root + offset]).ToList();
        Assert.InRange(root, 7, 10);
        Assert.All(ring, cell => Assert.Equal(MiningObjectType.Grass, cell.MiningObjectType));
        // The chest quantity is fixed at 3 and its pool holds only "Gem 1", so the eight grass
        // cells share three Gems. Each cell needs a Reward, even one that adds nothing.
        Assert.Equal(3, ring.Sum(cell => cell.Reward!.ResourceNumber));
        Assert.Equal(9, cells.Count(cell => cell.Reward?.ResourceType == ResourceType.MiningGemGold));
        Assert.Equal(cells[12..], module.GetElementDataByGlobalRowIndex(6));
    }
}

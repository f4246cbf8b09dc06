/*
 * Checks the rules for merging and doubling lists of resources, for moving arena players between
 * ranks and for choosing a background. The list tests also look at which records are changed,
 * since the methods work on lists that their callers hold.
 */
using static Wildmarch.Definitions.PvpRankType;

namespace Wildmarch.Tests.Definitions;

public sealed class ResourceRulesTests
{
    [Fact]
    public void Merging_adds_to_matches_and_never_shares_records()
    {
        List<ResourceData> source =
        [
            new(ResourceType.Gold, 0, 50),
            new(ResourceType.Gem, 0, 5),
            new(ResourceType.Gold, 0, 1),
        ];
        // Collapse joins the two gold records into 51, and merging the source again gives 102. The
        // source still reading 50, 5 and 1 shows that the merged list has records of its own.
        var merged = source.Collapse();
        merged.Merge(source);

        Assert.Equal([102, 10], merged.Select(resource => resource.ResourceNumber));
        Assert.Equal([50, 5, 1], source.Select(resource => resource.ResourceNumber));
    }

    [Fact]
    public void Doubling_copies_equipment_and_leaves_heroes_single()
    {
        List<ResourceData> rewards =
        [
            new(ResourceType.Equipment, 1110, 1),
            new(ResourceType.Gold, 0, 10),
            new(ResourceType.Hero, 1001, 1),
        ];
        // Gold doubles within its record, while equipment gets a second record at the end of the
        // list.
        rewards.DoubleResources();

        Assert.Equal(
            [(1110, 1L), (0, 20), (1001, 1), (1110, 1)],
            rewards.Select(reward => (reward.ResourceId, reward.ResourceNumber))
        );
    }

    /// <summary>
    /// Place counts against the total: 40th of 100 stays in Silver, 40th of 45 drops. Master holds
    /// at 29 of 100 and falls at 30.
    /// </summary>
    [Theory]
    [InlineData(Bronze, 14, 100, Silver)]
    [InlineData(Bronze, 99, 100, Bronze)]
    [InlineData(Silver, 40, 45, Bronze)]
    [InlineData(Silver, 40, 100, Silver)]
    [InlineData(Diamond, 19, 100, Master)]
    [InlineData(Master, 29, 100, Master)]
    [InlineData(Master, 30, 100, Diamond)]
    [InlineData(None, 0, 100, Bronze)]
    public void A_new_arena_season_moves_players_by_their_place(
        PvpRankType rank,
        int place,
        long total,
        PvpRankType next
    ) => Assert.Equal(next, Constant.GetPvpRankTransitionNewSeason(rank, place, total));

    [Theory]
    [InlineData(99, GameModeType.TowerChallenge, "gameplay_bg_1(1)")]
    [InlineData(27, GameModeType.EnergyDungeon, "gameplay_bg_2(1)")]
    [InlineData(14, GameModeType.Default, "gameplay_bg_10(1)")]
    public void Areas_without_a_background_borrow_one(int area, GameModeType mode, string name) =>
        Assert.Equal(name, Constant.GetBackgroundAreaName(area, 1, mode));
}

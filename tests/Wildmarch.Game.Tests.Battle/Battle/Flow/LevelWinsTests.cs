/*
 * Checks what winning or sweeping a level costs and pays. LevelWins.Settle takes a dungeon's
 * ticket and grants the rewards it returns, LevelWins.Sweep does the same for a given price or
 * returns null, and LevelRewards.Draw only picks rewards. Each test sets the ticket balance first,
 * then compares balances with the returned list.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Battle.Flow;

public sealed class LevelWinsTests : BootedGame
{
    [Fact]
    public void A_won_dungeon_level_takes_its_ticket_and_grants_what_it_drew()
    {
        var mode = TowerMode.Of(DungeonType.EnergyDungeon);
        var ticket = Config.GetRequiredResourceDataBuyTicketDungeon(mode.Dungeon).ResourceType;
        // Two tickets, so that one taken leaves 1 and cannot be confused with an emptied balance.
        Local.SetResource(ticket, 0, 2);
        var before = Held(ResourceType.Energy);

        var rewards = LevelWins.Settle(mode, mode.Level(0));

        // Summed because the draw may list energy in more than one row.
        var energy = rewards
            .Where(reward => reward.ResourceType == ResourceType.Energy)
            .Sum(reward => reward.ResourceNumber);
        Assert.True(energy > 0);
        Assert.Equal((1, before + energy), (Held(ticket), Held(ResourceType.Energy)));
    }

    [Fact]
    public void A_won_tower_floor_costs_nothing_more()
    {
        Local.SetResource(ResourceType.GoldTicket, 0, 1);
        Assert.NotEmpty(LevelWins.Settle(TowerMode.Tower, TowerMode.Tower.Level(0)));
        Assert.Equal(1, Held(ResourceType.GoldTicket));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(29)]
    [InlineData(-1)]
    public void A_chest_dungeons_chests_come_a_kind_to_a_cell_in_the_order_of_its_rarities(int levelIndex)
    {
        var mode = TowerMode.Of(DungeonType.ChestDungeon);
        // A negative index stands for the dungeon's last level, whose number comes from the
        // tables.
        var level = (ChestDungeonMapConfigItem)
            mode.Level(levelIndex < 0 ? Config.GetDungeonLastLevelIndex(mode.Dungeon) : levelIndex);
        var order = level.ChestRateByRarities.Select(chest => chest.ResourceType).Distinct().ToList();

        for (var draw = 0; draw < 10; draw++)
        {
            var kinds = LevelRewards.Draw(level).Select(chest => chest.ResourceType).ToList();
            // Filtering the rarity order by the kinds drawn gives each kind once and in order, so
            // a repeated or misplaced kind fails: for an order A, B, C, a draw of C, A is compared
            // with A, C.
            Assert.Equal(order.Where(kinds.Contains), kinds);
        }
    }

    [Fact]
    public void A_sweep_pays_its_tickets_and_grants_and_short_of_tickets_does_neither()
    {
        var mode = TowerMode.Of(DungeonType.EnergyDungeon);
        var price = Config.GetDungeonInfoConfigItem(mode.Dungeon).RequiredResourceData;
        var sources = (ResourceSpendSourceType.EnergyDungeonFastClear, ResourceEarnSourceType.EnergyDungeonFastClear);
        // Exactly one sweep's price, so the first sweep empties the balance and the second must be
        // refused.
        Local.SetResource(price.ResourceType, 0, price.ResourceNumber);
        var before = Held(ResourceType.Energy);

        Assert.NotEmpty(LevelWins.Sweep(mode, 0, price, sources)!);
        // Read between the two sweeps, so the last assertion shows that the refused one granted
        // nothing.
        var after = Held(ResourceType.Energy);
        Assert.Null(LevelWins.Sweep(mode, 0, price, sources));

        Assert.True(after > before);
        Assert.Equal((0, after), (Held(price.ResourceType), Held(ResourceType.Energy)));
    }
}

/*
 * Checks the rolling of a pet's build lines, from payment to confirmation. The constructor boots
 * the game, gives one pet and sets experience and resources so that a roll can be paid.
 * PetBuildRoll.Roll puts its lines in a waiting build, read here through Fresh, and Confirm moves
 * them to the kept build, read through Kept. Locks are set on kept lines, so a test confirms a
 * roll before it locks anything.
 */
namespace Wildmarch.Tests.Players;

public sealed class PetBuildRollTests : PlayerTest
{
    private readonly string _pet;

    public PetBuildRollTests()
    {
        Game.Boot();
        _pet = Tables.GetPetFragmentItems()[0].FragmentId;
        Local.AddPetFragmentCount(_pet, 1);
        // Three lines a roll.
        Service.Player.Heroes.TotalExpBuild = Tables.GetPetBuildLevelConfig().Items[4].TotalExp - 1;
        Local.SetResource(ResourceType.PetBuildSpirit, 0, 10_000);
        Local.SetResource(ResourceType.PetBuildStone, 0, 100);
    }

    private List<PetBuildStatItemData> Kept => PetBuildRoll.Kept(_pet);

    /// <summary>
    /// An empty list stands for no roll waiting, so tests can count the lines without asking first.
    /// </summary>
    private List<PetBuildStatItemData> Fresh =>
        Local.TryGetNewPetBuild(_pet, out var build) ? build.BuildStatItemData : [];

    /// <summary>
    /// Turns the lines into text at once, so that a later change to the same objects can not alter
    /// what a test compares. The lock is part of the text; a line without a stat would throw.
    /// </summary>
    private static string Describe(IEnumerable<PetBuildStatItemData> lines) =>
        string.Join(
            ";",
            lines.Select(line =>
                $"{line.Rarity} {line.BuffStatItem!.StatType} {line.BuffStatItem.StatValue} {line.IsLocked}"
            )
        );

    [Fact]
    public void A_roll_pays_raises_the_level_first_and_its_lines_wait_beside_the_kept_ones_until_confirmed()
    {
        // The cost is read before the roll, while no line is locked.
        var cost = PetBuildRoll.Cost(_pet);
        long spirit = cost.Single(entry => entry.ResourceType == ResourceType.PetBuildSpirit).ResourceNumber;

        Assert.Equal(PetBuildResult.Rolled, PetBuildRoll.Roll(_pet, out _));

        Assert.Equal(10_000 - spirit, Local.GetResource(ResourceType.PetBuildSpirit));
        // The roll's own experience took it to the level of three lines.
        Assert.Equal(3, Fresh.Count);
        Assert.Empty(Kept);
        var rolled = Describe(Fresh);
        Assert.True(PetBuildRoll.Confirm(_pet));
        Assert.Equal(rolled, Describe(Kept));
        Assert.Empty(Fresh);
        // Nothing waits any more, so a second confirmation has no effect and says so.
        Assert.False(PetBuildRoll.Confirm(_pet));
    }

    [Fact]
    public void Locked_lines_come_through_a_roll_each_lock_costs_a_row_more_and_one_line_stays_free()
    {
        PetBuildRoll.Roll(_pet, out _);
        PetBuildRoll.Confirm(_pet);

        Assert.True(PetBuildRoll.ToggleLock(_pet, 0));
        Assert.True(PetBuildRoll.ToggleLock(_pet, 1));
        // Three lines are kept, so the third lock would leave none to roll and is refused. The
        // cost is then the row for two locks.
        Assert.False(PetBuildRoll.ToggleLock(_pet, 2));
        Assert.Equal(Tables.GetPetBuildCost(2), PetBuildRoll.Cost(_pet));
        var locked = Describe(Kept.Take(2));

        long stones = Local.GetResource(ResourceType.PetBuildStone);
        PetBuildRoll.Roll(_pet, out _);
        Assert.Equal(
            stones - Tables.GetPetBuildCost(2).Single(e => e.ResourceType == ResourceType.PetBuildStone).ResourceNumber,
            Local.GetResource(ResourceType.PetBuildStone)
        );
        // Locked lines keep their places at the front, with their values and their locks.
        Assert.Equal(locked, Describe(Fresh.Take(2)));
        PetBuildRoll.Confirm(_pet);
        Assert.Equal(2, PetBuildRoll.LockedCount(_pet));
    }

    [Fact]
    public void A_roll_that_can_not_be_paid_spends_and_changes_nothing()
    {
        Local.SetResource(ResourceType.PetBuildSpirit, 0, 0);
        long experience = Local.TotalExpBuild;

        Assert.Equal(PetBuildResult.Lacking, PetBuildRoll.Roll(_pet, out _));
        Assert.Equal((experience, 0), (Local.TotalExpBuild, Fresh.Count));
        // Spirit is still at zero, yet the answer is Refused and not Lacking: an unknown pet is
        // turned away before the cost is looked at.
        Assert.Equal(PetBuildResult.Refused, PetBuildRoll.Roll("no such pet", out _));
    }

    [Fact]
    public void The_same_save_rolls_the_same_lines()
    {
        // A save keeps the training's stream once its first roll has seeded it.
        Service.Player.PlayerSeed.Validate(PetBuildRoll.STREAM);
        // A copy, because rolling moves the stream on within the player's own dictionary.
        var seeds = new Dictionary<int, uint>(Service.Player.PlayerSeed.PlayerSeeds);
        PetBuildRoll.Roll(_pet, out _);
        var first = Describe(Fresh);

        Service.Player.PlayerSeed.PlayerSeeds = new(seeds);
        // The first roll also raised the experience. It is put back with the seeds, since the
        // level decides how many lines are drawn and at what rates.
        Service.Player.Heroes.TotalExpBuild = Tables.GetPetBuildLevelConfig().Items[4].TotalExp - 1;
        PetBuildRoll.Roll(_pet, out _);

        Assert.Equal(first, Describe(Fresh));
    }

    [Fact]
    public void A_new_line_above_legendary_that_is_not_locked_asks_before_it_is_rolled_away()
    {
        var line = new PetBuildStatItemData(
            RarityType.Mythic,
            new BuffStatItem(StatType.AttackDamage, 0.1f),
            0.5f,
            false
        );
        Local.SetNewBuild(_pet, [line]);
        Assert.True(PetBuildRoll.NeedsWarning(_pet));
        // The waiting build holds this very object, so locking it here is enough to stop the
        // warning. Legend, tried next, is the highest rarity that goes without one.
        line.IsLocked = true;
        Assert.False(PetBuildRoll.NeedsWarning(_pet));
        Local.SetNewBuild(_pet, [new(RarityType.Legend, new BuffStatItem(StatType.AttackDamage, 0.1f), 0.5f, false)]);
        Assert.False(PetBuildRoll.NeedsWarning(_pet));
    }

    [Fact]
    public void A_stat_without_a_range_for_the_rarity_gives_a_line_of_nothing_at_its_top()
    {
        // One line, with Immortal as its sole rarity, makes the draw certain whatever the random
        // numbers are.
        var level = new PetBuildLevelConfigItem
        {
            NumberStatItemCanBuild = 1,
            PetBuildRateByRarities = [new() { RarityType = RarityType.Immortal, Rate = 1 }],
        };
        PetBuildStatRateConfigItem[] stats =
        [
            new()
            {
                // The stat has a range for Common alone, so the immortal line finds none. Its
                // value becomes 0 while its percentage is 1, the top of the scale, and the draw
                // still counts as grand.
                StatType = StatType.AttackDamage,
                RateStatType = 1,
                StatValueByRarityData = [new(RarityType.Common, 1, 2)],
            },
        ];

        var lines = PetBuildRoll.Draw(level, stats, [], out bool isGrand);

        Assert.True(isGrand);
        Assert.Equal((0f, 1f), (lines.Single().BuffStatItem!.StatValue, lines.Single().ApplyPercent));
    }
}

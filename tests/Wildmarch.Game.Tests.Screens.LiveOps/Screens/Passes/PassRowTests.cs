/*
 * Checks what a pass row shows for a player's progress, claim record and premium level, on the
 * dice, mining area and season tracks. The tests write the player's state directly, or claim
 * through the track, and then bind a bare PassRow with Show or bring it up to date with Refresh,
 * without opening a window. Each change of state is followed by one of those calls before the
 * row's buttons or cells are read. Thresholds come from the track's own season data, so the tests
 * hold no fixed point values.
 */
using Wildmarch.Screens.Passes;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Passes;

public sealed class PassRowTests : BootedGame
{
    /// <summary>
    /// Handles only the two event tracks, as anything but dice is written to the mining area.
    /// Mining progress reads one above RowDepth, so a progress of 50 is stored as 49 and 0 as -1;
    /// the closing assert proves that mapping before a test relies on it.
    /// </summary>
    private static void Reach(PassTrack track, long progress)
    {
        if (track == PassTracks.Dice)
            Player.Event.PlayerEventDice.CountDraw = (int)progress;
        else
            Player.Event.PlayerEventMiningArea.RowDepth = (int)progress - 1;
        Assert.Equal(progress, track.Progress());
    }

    public static TheoryData<string> EventTracks => ["dice", "mining_area"];

    [Theory]
    [MemberData(nameof(EventTracks))]
    public void A_row_locks_claims_and_sells_by_its_level_its_lists_and_the_premium(string name)
    {
        var track = PassTracks.ByName(name);
        var rows = track.Rows.ToArray();
        var second = rows[1];
        // Matched by level rather than by position, and First throws if the season has no step for
        // this row's level.
        var threshold = track.Season!.ExpRequireds.First(step => step.Level == second.LevelRequired).Exp;
        List<PassLane> pressed = [];
        var row = new PassRow((_, _, lane) => pressed.Add(lane));

        // One point short tests the edge: with a threshold of 100, 99 keeps the row locked and 100
        // opens it.
        Reach(track, threshold - 1);
        row.Show(track, second);
        Assert.Equal(Amounts.Short(threshold), row.Label);
        Assert.False(row.CanClaim);
        Assert.False(row.FreeButton.Active || row.PremiumButton.Active);

        Reach(track, threshold);
        row.Refresh();
        Assert.True(row.CanClaim);
        Assert.True(row.FreeButton.Active);
        // Without premium the premium button still answers: its press sells the premium.
        Assert.True(row.PremiumButton.Active);

        // Writing the level into the record marks the free lane as claimed without paying
        // anything.
        track.Record().FreeReceived.Add(second.LevelRequired);
        track.Record().PremiumLevel = 1;
        row.Refresh();
        Assert.False(row.FreeButton.Active);
        Assert.True(row.PremiumButton.Active);

        track.Record().PremiumReceived.Add(second.LevelRequired);
        row.Refresh();
        Assert.False(row.FreeButton.Active || row.PremiumButton.Active);
        // CanClaim stays true with both lanes taken, so it tells that the level is reached, not
        // that a reward is left.
        Assert.True(row.CanClaim);
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_row_not_reached_dims_its_cells_and_leaves_the_lanes_their_colour()
    {
        var track = PassTracks.Dice;
        var second = track.Rows.ElementAt(1);
        var row = new PassRow((_, _, _) => { });
        // Climbs from the node to the row and fails at the first inactive ancestor, or if it never
        // meets the row.
        bool Shown(Node node) => node.Active && (node == row || node.Parent is { } parent && Shown(parent));
        Reach(track, 0);
        row.Show(track, second);
        Assert.False(row.CanClaim);

        // Nothing dark lies over a whole lane: the premium lane stays yellow, only its cells are shaded.
        var shades = row.FindAll<Widget>().Where(w => Shown(w) && w.Background == Theme.Shadow).ToArray();
        var cells = row.FindAll<ReturnResourcesObj>().Where(Shown).ToArray();
        Assert.NotEmpty(cells);
        // This check alone would pass with no shades at all; the next one requires a shade in each
        // visible cell.
        Assert.All(shades, shade => Assert.Contains(shade.Parent, cells));
        Assert.All(cells, cell => Assert.Contains(cell.Children, child => shades.Contains(child)));

        Reach(track, track.Season!.ExpRequireds.First(step => step.Level == second.LevelRequired).Exp);
        row.Refresh();
        Assert.DoesNotContain(row.FindAll<Widget>(), w => Shown(w) && w.Background == Theme.Shadow);
    }

    /// <summary>
    /// A claimed cell whose gold is a share of the skill tree's price reads what the claim paid, on both lanes, where it
    /// grew with the tree after the claim and read as though the player had been short-changed; an unclaimed one still
    /// follows the tree, as does a level claimed before the figure was kept.
    /// </summary>
    [Fact]
    public void A_claimed_cell_of_gold_reads_what_it_paid_after_the_tree_grows()
    {
        Game.BootLateGame();
        var track = PassTracks.Season;
        static bool IsShare(ResourceData reward) => reward.ResourceType == ResourceType.GoldBySkillTreePercent;
        var free = track.Rows.First(row => IsShare(row.FreeReward));
        var premium = track.Rows.First(row => row.PremiumReward.Any(IsShare));
        // With separate rows, each paid amount is looked for where only that one lane was claimed.
        Assert.NotEqual(free, premium);
        Local.SetResource(ResourceType.SeasonPassExp, 0, track.Season!.ExpRequireds[^1].Exp);
        track.Record().PremiumLevel = 1;
        long Gold(ResourceData share) => share.AsReceived().ResourceNumber;
        var (freeShare, premiumShare) = (free.FreeReward, premium.PremiumReward.First(IsShare));
        // Taken before the tree grows, because Gold works the share out anew at each call.
        var (freePaid, premiumPaid) = (Gold(freeShare), Gold(premiumShare));
        Assert.Equal(PassResult.Done, track.Claim(free, PassLane.Free, out _));
        Assert.Equal(PassResult.Done, track.Claim(premium, PassLane.Premium, out _));
        Player.SkillTree.Level += 200;
        // Without a real change in the share, a cell that still followed the tree would pass too.
        Assert.NotEqual(freePaid, Gold(freeShare));

        List<long> Cells(PassRewardData data)
        {
            var row = new PassRow((_, _, _) => { });
            row.Show(track, data);
            return [.. row.FindAll<ReturnResourcesObj>().Where(cell => cell.Active).Select(cell => cell.NumberReturn)];
        }
        Assert.Contains(freePaid, Cells(free));
        Assert.Contains(premiumPaid, Cells(premium));

        // Taking the level out of the record makes the lane unclaimed again, so its cell returns
        // to the current share.
        track.Record().FreeReceived.Remove(free.LevelRequired);
        Assert.Contains(Gold(freeShare), Cells(free));
    }
}

/*
 * Builds the slots, lines and draw track that BingoCard stores in the player's record, and chooses
 * which slot a draw opens. Rewards come from the bingo table by weighted draws, with entry 0 for a
 * normal card and entry 1 for a special one. Picking only returns an index into the board's slots;
 * the caller opens that slot and saves.
 */
namespace Wildmarch.LiveOps;

/// <summary>Deals bingo boards and picks the slot that a draw opens.</summary>
public static class BingoDealer
{
    /// <summary>
    /// BingoCard.EnsureCard replaces a stored card whose counts differ from these two, so changing
    /// either one redeals cards in play.
    /// </summary>
    public const int SlotCount = 25;
    public const int LineCount = 12;

    /// <summary>
    /// Completing just these three lines on a special card multiplies its slots by 2 * 2 * 3 = 12.
    /// </summary>
    private static readonly int[] Boosts = [2, 2, 3];

    private static BingoEventConfig Table => DataManager.Config.GetBingoEventConfig();

    public static List<UserBingoData> DealSlots(bool isSpecial)
    {
        var rows = Table.SlotRewardsDrawData[isSpecial ? 1 : 0].BingoEventRewardItem;
        var slots = new List<UserBingoData>();
        while (slots.Count < SlotCount)
            slots.Add(
                new UserBingoData { ResourceData = rows.Draw(row => row.Rate, RandomType.BingoDraw).SlotResourceData }
            );
        return slots;
    }

    public static List<UserRewardBingoData> DealLines(bool isSpecial)
    {
        var rows = Table.SlotRewardsBingoData[isSpecial ? 1 : 0].BingoEventRewardBingoItem;
        var lines = new List<UserRewardBingoData>();
        while (lines.Count < LineCount)
        {
            var row = rows.Draw(row => row.Rate, RandomType.BingoBingo);
            lines.Add(new UserRewardBingoData { ResourceData = row.SlotResourceData, Multiple = row.MultiplyReward });
        }
        foreach (var (line, boost) in lines.Sample(Boosts.Length).Zip(Boosts))
        {
            line.Multiple = boost;
            // A line with a multiplier above 1 pays no resource of its own in BingoCard, so this
            // only overwrites the drawn reward.
            line.ResourceData = rows[0].SlotResourceData;
        }
        return lines;
    }

    /// <summary>
    /// Unrolls each looping check-point into single steps: 10 draws, distance 5 and 3 loops give
    /// steps at 10, 15 and 20. A loop count of 0 still gives one step.
    /// </summary>
    public static List<UserProgressBingoData> ListProgressRewards() =>
        [
            .. from row in Table.CheckPointRewardsData
            from lap in Enumerable.Range(0, Math.Max(1, row.LoopCount))
            select new UserProgressBingoData
            {
                ResourceData = [.. row.CheckPointResourceData],
                RequiredDraw = row.RequiredDrawNumber + lap * row.DistancePoint,
            },
        ];

    /// <summary>Any closed slot; -1 when the board is full.</summary>
    public static int PickEvenly(PlayerEventBingo board) => PickFrom(ClosedSlots(board));

    /// <summary>A closed slot, leaning towards the boosted lines the longer the special board stays away.</summary>
    public static int PickWithPity(PlayerEventBingo board)
    {
        var closed = ClosedSlots(board);
        // Intersect also removes duplicates, so a slot where two boosted lines cross counts once.
        var boosted = Enumerable
            .Range(0, board.SlotRewardBingo.Count)
            .Where(line => board.SlotRewardBingo[line].Multiple > 1)
            .SelectMany(line => Table.SlotRewardsBingoRowData[line].BingoListIndex)
            .Intersect(closed)
            .ToList();
        var others = closed.Except(boosted).ToList();

        var pity = Math.Max(0, board.CountFromLastEvent - Constant.START_PITY_BINGO) * Constant.RATIO_PITY_BINGO;
        // Five boosted and fifteen other closed slots give the boosted group 5 of 20; a pity of 5
        // makes it 10 of 25. With no boosted slot closed the weight stays 0, so pity cannot select
        // an empty group.
        var boostedWeight = boosted.Count == 0 ? 0 : boosted.Count + pity;
        var roll = DataManager.Local.Random(RandomType.BingoTypeOrder, 0f, boostedWeight + others.Count);
        return PickFrom(roll < boostedWeight || others.Count == 0 ? boosted : others);
    }

    private static List<int> ClosedSlots(PlayerEventBingo board) =>
        [.. Enumerable.Range(0, board.SlotBingo.Count).Where(slot => !board.SlotBingo[slot].SlotBingoOpen)];

    private static int PickFrom(List<int> slots) =>
        slots.Count == 0 ? -1 : slots[DataManager.Local.Random(RandomType.BingoDrawOrder, 0, slots.Count)];
}

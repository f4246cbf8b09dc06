namespace Wildmarch.Workbench.Play;

/// <summary>
/// Steps that lay out the bingo card in play and settle which slot the next draw opens, so that a script can complete
/// the lines it means to and know what they pay. The draw itself stays the game's own.
/// </summary>
public static class BingoSteps
{
    private const int TRIES = 100_000;

    private static PlayerEventBingo Record => PlayerService.Instance.Player.Event.PlayerEventBingo;

    /// <summary>
    /// Deals a normal card with all slots closed, each holding 5 blue stamps, each plain line a gold stamp, and the
    /// last column and both diagonals the multiplier lines x2, x2 and x3.
    /// </summary>
    [Step("bingo-card")]
    public static void Card(HeadlessGame game)
    {
        DataManager.Local.Bingo_SetSpecial(false);
        BingoCard.DealCard();
        foreach (var slot in Record.SlotBingo)
            (slot.SlotBingoOpen, slot.ResourceData) = (false, new ResourceData(ResourceType.BingoNormalCard, 0, 5));
        int[] multiples = [1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 3];
        foreach (var (line, data) in Record.SlotRewardBingo.Index())
        {
            (data.SlotBingoUnlock, data.IsClaim, data.Multiple) = (false, false, multiples[line]);
            data.ResourceData = new ResourceData(ResourceType.BingoSpecialCard, 0, 1);
        }
        DataManager.Local.Save();
    }

    /// <summary>Opens the listed slots of the card, such as "0,1,2", as earlier draws would have; no line is marked.</summary>
    [Step("bingo-open")]
    public static void Open(HeadlessGame game, string slots)
    {
        foreach (var slot in slots.Split(',').Select(int.Parse))
            Record.SlotBingo[slot].SlotBingoOpen = true;
        DataManager.Local.Save();
    }

    /// <summary>Sets the player's saved slot streams so that the next draw's pity rule opens this slot.</summary>
    [Step("bingo-lands")]
    public static void Lands(HeadlessGame game, int slot)
    {
        var seeds = PlayerService.Instance.Player.PlayerSeed.PlayerSeeds;
        for (uint seed = 1; seed < TRIES; seed++)
        {
            var (type, order) = (seed, seed * 2_654_435_761u | 1);
            (seeds[(int)RandomType.BingoTypeOrder], seeds[(int)RandomType.BingoDrawOrder]) = (type, order);
            if (BingoDealer.PickWithPity(Record) != slot)
                continue;
            (seeds[(int)RandomType.BingoTypeOrder], seeds[(int)RandomType.BingoDrawOrder]) = (type, order);
            return;
        }
        throw new InvalidOperationException($"No stream found that opens slot {slot}; is it open already?");
    }

    /// <summary>Fails unless so many slots of the card in play are open.</summary>
    [Step("expect-bingo-open")]
    public static void ExpectOpen(HeadlessGame game, int count)
    {
        var open = Record.SlotBingo.Count(slot => slot.SlotBingoOpen);
        if (open != count)
            throw new InvalidOperationException($"{open} slots of the bingo card are open, not {count}.");
    }

    /// <summary>Fails unless the season's counted draws are so many.</summary>
    [Step("expect-bingo-draws")]
    public static void ExpectDraws(HeadlessGame game, int count)
    {
        if (DataManager.Local.CountDrawBingo != count)
            throw new InvalidOperationException(
                $"{DataManager.Local.CountDrawBingo} bingo draws are counted, not {count}."
            );
    }
}

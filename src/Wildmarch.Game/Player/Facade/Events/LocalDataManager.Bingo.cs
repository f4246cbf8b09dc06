/*
 * Holds the bingo event's card, draw counters and track position in the player's record.
 * Bingo_SetBoard puts in the slots and lines together, and later calls flip flags on single
 * entries by index. A draw is counted by Bingo_AddCountDraw, while its points move the track
 * through AdvanceOnTrack. Which board is in play matters to the counting: a special one stops it.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public List<UserBingoData> SlotBingoDatas => BingoRecord.SlotBingo;
    public List<UserRewardBingoData> SlotRewardBingoDatas => BingoRecord.SlotRewardBingo;
    public List<UserProgressBingoData> IsClaimProgress => BingoRecord.IsClaimProgress;

    /// <summary>The bingo board in play is a special one.</summary>
    public bool IsSpecial => BingoRecord.IsSpecial;
    public int CountDrawBingo => BingoRecord.CountDraw;
    public int PointDrawBingo => BingoRecord.PointDraw;
    public int CurrentPositionBingo => BingoRecord.CurrentPosition;
    public int CountFinishBingo => BingoRecord.CountFinish;
    public int CountPurchasedBingoTicket => BingoRecord.CountPurchasedBingoTicket;
    public int CountFromLastEvent => BingoRecord.CountFromLastEvent;
    public List<UserQuestData> UserBingoEventQuest => BingoRecord.Quests;
    public List<int> CheckPointClaimedBingo => BingoRecord.CheckPointClaimed;

    private static PlayerEventBingo BingoRecord => Player.Event.PlayerEventBingo;

    public void Bingo_SetBoard(List<UserBingoData> slots, List<UserRewardBingoData> lines) =>
        Store(() => BingoRecord.SetBoard(slots, lines));

    public void AddPurchasedBingoTicket(int ticket) => Store(() => BingoRecord.CountPurchasedBingoTicket += ticket);

    public void Bingo_SetUnlockBingo(int bingoIndex)
    {
        // A negative index is ignored; any other must lie within the list, which is indexed
        // directly.
        if (bingoIndex < 0)
            return;
        SlotRewardBingoDatas[bingoIndex].SlotBingoUnlock = true;
        Save();
    }

    public void Bingo_SetClaimBingo(int bingoIndex)
    {
        // SlotBingoUnlock is not looked at here, so whether the line may be claimed is for the
        // caller to settle.
        if (bingoIndex < 0)
            return;
        SlotRewardBingoDatas[bingoIndex].IsClaim = true;
        Save();
    }

    public void Bingo_AddCountDraw(int value)
    {
        // Draws on a special board count towards neither total.
        if (value < 1 || IsSpecial)
            return;
        BingoRecord.CountDraw += value;
        BingoRecord.CountFromLastEvent += value;
        Save();
    }

    public void Bingo_SetSpecial(bool isSpecial)
    {
        BingoRecord.IsSpecial = isSpecial;
        // Entering a special board restarts the count, and it stays at 0 until the board is left.
        // Four normal draws afterwards make it 4.
        if (isSpecial)
            BingoRecord.CountFromLastEvent = 0;
        Save();
    }

    /// <summary>
    /// The track is as long as the configured list of draw rewards.
    /// </summary>
    public void Bingo_AddPointDraw(int point) =>
        AdvanceOnTrack(
            BingoRecord,
            point,
            Config.GetBingoEventConfig().SlotRewardsDrawData.Length,
            DataUpdatedType.BingoEventCheckPoint
        );

    /// <summary>Opens a slot of the card; -1, a draw on a full card, opens none.</summary>
    public void Bingo_OpenSlot(int slot)
    {
        if (slot < 0)
            return;
        SlotBingoDatas[slot].SlotBingoOpen = true;
        Save();
    }
}

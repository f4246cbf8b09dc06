/*
 * Reads the dice event's counters from the player's record and moves its token. Counting a draw
 * and moving by its points are separate calls, and the move shares AdvanceOnTrack with the bingo,
 * using the dice config's slot count as track length.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public int CountDrawDice => DiceRecord.CountDraw;
    public int PointDrawDice => DiceRecord.PointDraw;
    public int CurrentPositionDice => DiceRecord.CurrentPosition;
    public int CountFinishDice => DiceRecord.CountFinish;
    public List<UserQuestData> UserDiceEventQuest => DiceRecord.Quests;
    public List<int> CheckPointClaimedDice => DiceRecord.CheckPointClaimed;

    private static PlayerEventDice DiceRecord => Player.Event.PlayerEventDice;

    public void Dice_AddCountDraw(int value)
    {
        // Anything below 1 is ignored and not saved.
        if (value < 1)
            return;
        DiceRecord.CountDraw += value;
        Save();
    }

    /// <summary>Moves the token by one roll.</summary>
    public void Dice_AddPointDraw(int point) =>
        AdvanceOnTrack(
            DiceRecord,
            point,
            Config.GetDiceEventConfig().SlotRewardsData.Length,
            DataUpdatedType.DiceEventCheckPoint
        );
}

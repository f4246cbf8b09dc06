/*
 * Holds the progress of a track event and turns drawn points into token moves. PointDraw is the
 * running total and Advance derives CurrentPosition from it, so the two must change together,
 * while CountFinish grows with the laps. Reset puts all of them back to the start.
 */
namespace Wildmarch.Players;

/// <summary>Dice and bingo: events in which draws earn points that move a token round a track.</summary>
public abstract class TrackEventRecord : PassEventRecord
{
    [Saved("1", "count_draw")]
    public int CountDraw { get; set; }

    [Saved("2", "point_draw")]
    public int PointDraw { get; set; }

    [Saved("3", "p_purchased")]
    public override List<int> PackPurchasedIds { get; set; } = [];

    [Saved("4", "quest")]
    public override List<UserQuestData> Quests { get; set; } = [];

    [Saved("5", "check_point")]
    public List<int> CheckPointClaimed { get; set; } = [];

    [Saved("6", "current_position")]
    public int CurrentPosition { get; set; }

    /// <summary>Laps completed.</summary>
    [Saved("7", "count_finish")]
    public int CountFinish { get; set; }

    [Saved("10", "premium_lv")]
    public override int PremiumLevel { get; set; }

    [Saved("11", "free_received")]
    public override List<int> FreeReceived { get; set; } = [];

    [Saved("12", "premium_received")]
    public override List<int> PremiumReceived { get; set; } = [];

    [Saved("13", "s_e_purchased")]
    public override List<int> ShopExchangePurchasedIds { get; set; } = [];

    /// <summary>Moves the token, and says whether it finished a lap.</summary>
    public bool Advance(int points, int trackLength)
    {
        var from = CurrentPosition;
        PointDraw += points;
        CurrentPosition = PointDraw % trackLength;
        // The position falls only when the total wraps: on a track of 20, a total of 18 plus 5
        // points gives 23, so the token goes from 18 to 3 and a lap counts. This test relies on
        // each move being shorter than the track.
        if (CurrentPosition >= from)
            return false;
        CountFinish++;
        return true;
    }

    public override void Reset()
    {
        base.Reset();
        CountDraw = PointDraw = CountFinish = CurrentPosition = 0;
        CheckPointClaimed.Clear();
    }
}

/*
 * Records which starter packs were bought, how far each has paid out and when the offer began. A
 * pack can be claimed while it is owned and its flag in CanClaimMap is set; StarterPack_Claim
 * clears the flag and moves the pack's day on. Expiry is worked out from the start date and plays
 * no part in claiming.
 */
namespace Wildmarch.Players;

// The starter offer is open for a week, and each pack bought from it pays out over three days.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// Compared for equality with the number of finished packs, so it has to match the number of
    /// packs on offer.
    /// </summary>
    private const int STARTER_PACK_COUNT = 3;

    public List<int> StarterPack_GetPackPurchasedIds() => Player.StarterPack.PackPurchasedIds;

    public void StarterPack_SetPackPurchasedId(int packId) =>
        Store(() => StarterPack_GetPackPurchasedIds().Add(packId));

    public bool StarterPack_IsPurchased(int packId) => StarterPack_GetPackPurchasedIds().Contains(packId);

    public bool StarterPack_IsPurchasedAnyPack() => StarterPack_GetPackPurchasedIds().Count > 0;

    public bool StarterPack_CanClaim(int packId) =>
        StarterPack_IsPurchased(packId) && Player.StarterPack.CanClaimMap.GetValueOrDefault(packId);

    /// <summary>
    /// Does not test the flag itself: ask StarterPack_CanClaim first, because a second call would
    /// move the day on again.
    /// </summary>
    public void StarterPack_Claim(int packId)
    {
        Player.StarterPack.CanClaimMap[packId] = false;
        Player.StarterPack.DayClaimMap.Increment(packId);
        Save();
    }

    /// <summary>
    /// The comparison is strict: if the constant is 3, a pack at day 3 is unfinished and one at day
    /// 4 is done.
    /// </summary>
    public bool StaterPack_IsClaimedAllRewards() =>
        Player.StarterPack.DayClaimMap.Values.Count(day => day > Constant.STARTER_PACK_DAY_RECEIVE)
        == STARTER_PACK_COUNT;

    /// <summary>
    /// Only the date is kept, so the offer ends at a midnight. Started on the 1st at 18:00 with a
    /// duration of 7, it ends as the 8th begins.
    /// </summary>
    public void StarterPack_SetStartTime() => Store(() => Player.StarterPack.StartTime = TimeManager.Time.Date);

    public bool StarterPack_IsStarted() => Player.StarterPack.StartTime != DateTime.MinValue;

    /// <summary>
    /// An offer that has not started counts as expired too.
    /// </summary>
    public bool StarterPack_IsExpired() => !TryGetEndTimeStarterPack(out var endTime) || TimeManager.Time >= endTime;

    /// <summary>False, with the present time, until the offer has started.</summary>
    public bool TryGetEndTimeStarterPack(out DateTime endTime)
    {
        var started = StarterPack_IsStarted();
        endTime = started
            ? Player.StarterPack.StartTime.Date.AddDays(Constant.STARTER_PACK_DURATION)
            : TimeManager.Time;
        return started;
    }
}

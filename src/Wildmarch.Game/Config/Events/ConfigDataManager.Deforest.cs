/*
 * Supplies the limits, waiting times and random results of the deforest challenge. The floor table
 * ties a room type to its number of reward slots and is read in both directions;
 * GetRewardsDeforestEvent turns a room type into that many draws.
 */
namespace Wildmarch.Config;

// The deforest challenge.
public sealed partial class ConfigDataManager
{
    private const float SECONDS_PER_MINUTE = 60f;

    private DeforestEventData Deforest => GetDeforestEventConfig().FirstOnlyConfig;

    public int GetMaxAxeDeforest() => Player.AxeLimitFromSubscriptions ?? Deforest.MaxAxe;

    /// <summary>A reduction that would leave no wait at all is ignored.</summary>
    public float GetCooldownAxeInSeconds(float countDownReduction)
    {
        var full = Deforest.CooldownAxeInMinutes * SECONDS_PER_MINUTE;
        // With a 30 minute cooldown and a reduction of 0.25 this is 0.75 * 1800 = 1350 seconds; a
        // negative reduction counts as 0.
        return PositiveOr(Math.Clamp(1 - countDownReduction, 0, 1) * full, full);
    }

    public int GetNumberOfAxesFromAds() => Deforest.NumberOfAxesFromAds;

    public int GetNumberOfWatchAds() => Deforest.NumberOfWatchAds;

    public ResourceData[] GetStartResourceDeforest() => Deforest.StartResources;

    public int GetSlotsDeforestEventBy(RoomDeforestEventType roomType) =>
        Array.Find(GetDeforestEventConfig().FloorDeforests, row => row.RoomType == roomType)?.Slots ?? 0;

    /// <summary>
    /// When two room types have the same number of slots, the first row wins.
    /// </summary>
    public RoomDeforestEventType GetRoomDeforestEventTypeByFloor(int numberOfRewards) =>
        Array.Find(GetDeforestEventConfig().FloorDeforests, row => row.Slots == numberOfRewards)?.RoomType
        ?? RoomDeforestEventType.Normal;

    /// <summary>
    /// Only the first row of room rates is used; without one the room is Normal.
    /// </summary>
    public RoomDeforestEventType GetRandom_RoomDeforestEventType() =>
        GetDeforestEventConfig().RoomDeforests is [var rooms, ..]
            ? rooms.RoomRateDataList.Draw(room => room.Rate).RoomType
            : RoomDeforestEventType.Normal;

    public ResourceData GetRandom_RewardDeforestEvent() =>
        GetDeforestEventConfig().Rewards.Draw(reward => reward.Rate).ResourceData;

    /// <summary>
    /// Each slot is drawn on its own, so a reward can repeat; a room type without a row gives an
    /// empty list.
    /// </summary>
    public List<ResourceData> GetRewardsDeforestEvent(RoomDeforestEventType roomType) =>
        [.. Enumerable.Range(0, GetSlotsDeforestEventBy(roomType)).Select(_ => GetRandom_RewardDeforestEvent())];
}

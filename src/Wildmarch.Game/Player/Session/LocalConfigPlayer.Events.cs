/*
 * Passes the tables' questions about subscriptions, fishing and mining to the local data, and the
 * adventure's to the event manager. No answer is kept here; each is fetched when asked for.
 */
namespace Wildmarch.Players;

internal sealed partial class LocalConfigPlayer
{
    /// <summary>
    /// Null, unlike zero, tells the caller that no subscription gave a limit.
    /// </summary>
    public override int? AxeLimitFromSubscriptions =>
        Local.TryGetLimitAxeFromSubscriptions(out var limit) ? limit : null;

    /// <summary>Without a season the tables answer for the first variant.</summary>
    public override int AdventureDataId => Math.Max(0, EventManager.Instance.EventAdventureRemoteConfig.GetDataId());
    public override long TotalFishingWeight => Local.TotalFishingWeight;
    public override int FishingPityIndex => Local.FishingPityIndex;
    public override int FishingAreaIndex => Local.FishingAreaIndex;
    public override RarityType FishingMaxFishRarity => Local.FishingMaxFishRarity;

    public override bool FishingEvent_HasTrackedCodex(int fishId) => Local.FishingEvent_HasTrackedCodex(fishId);

    /// <summary>
    /// Not a question like its neighbours: the call goes through to the player's own fishing
    /// record.
    /// </summary>
    public override void FishingEvent_IncreasePityIndex() => Local.FishingEvent_IncreasePityIndex();

    public override void FishingEvent_ResetMaxFishRarityIndex() => Local.FishingEvent_ResetMaxFishRarityIndex();

    public override IReadOnlyList<MiningObjectType> MiningArea_CheckObjectDistribution(int moduleIndex) =>
        Local.MiningArea_CheckObjectDistribution(moduleIndex);
}

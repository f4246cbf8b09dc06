namespace Wildmarch.LiveOps;

/// <summary>One turn of the adventure's wheel, already granted.</summary>
/// <param name="Slot">The wheel item that the turn stops on and whose prize it grants.</param>
/// <param name="Prize">The prize as granted, in the season's own flower and coin.</param>
/// <param name="IsLimit">A limited prize, which starts the count to the next guaranteed one again.</param>
/// <param name="ByBonus">The count bonus put the limited prize in place of the one drawn.</param>
/// <param name="Jitter">Degrees that the wheel rests past the slot's centre, less than half a slot.</param>
public sealed record AdventureSpin(int Slot, ResourceData Prize, bool IsLimit, bool ByBonus, float Jitter);

/// <summary>
/// The adventure event's prize wheel. A draw of one or ten spins pays that many of the season's lucky coins; each spin
/// draws its item by weight from the season's own stream, and the count bonus turns the spin that reaches it into a
/// limited prize, so that no more than that many spins pass between two. The coins, the draw count, the counter, the
/// prizes won and the prizes themselves are all booked and saved before any window turns the wheel, so closing the
/// window in the middle or skipping the turns loses nothing and pays nothing twice.
/// </summary>
public static class AdventureWheel
{
    public static readonly int[] DrawSizes = [1, 10];

    private const float MAX_JITTER = 21.5f;

    private static LocalDataManager Local => DataManager.Local;

    private static EventAdventureRemoteConfig Season => EventManager.Instance.EventAdventureRemoteConfig;

    public static AdventureEventConfig Table => DataManager.Config.GetAdventureEventConfig();

    public static IReadOnlyList<EventAdventureCircleItem> Items => Table.AdventureRewardsData;

    /// <summary>The coin that the running season spins with.</summary>
    public static ResourceType Coin => Season.GetCurrentAdventureResourceType();

    public static long Coins => Local.GetResource(Coin);

    /// <summary>Spins after which a limited prize is sure; 0 or less when none is.</summary>
    public static int CountBonus => DataManager.Config.AdventureEvent_GetCommonConfig().CountBonus;

    private static PlayerEventAdventure Record => PlayerService.Instance.Player.Event.PlayerEventAdventure;

    /// <summary>Spins since the last limited prize, counted for the season's variant.</summary>
    public static int BonusCount => Record.GetCountBonus(Season.GetDataId());

    /// <summary>The count has reached the sure limited prize.</summary>
    public static bool IsBonusDue => CountBonus >= 1 && BonusCount >= CountBonus;

    /// <summary>Counts a spin toward the sure limited prize of the season's variant.</summary>
    public static void AddBonusCount()
    {
        Record.SetCountBonus(Season.GetDataId(), BonusCount + 1);
        Local.Save();
    }

    /// <summary>A limited prize starts the count of the season's variant again.</summary>
    public static void ResetBonusCount()
    {
        Record.SetCountBonus(Season.GetDataId(), 0);
        Local.Save();
    }

    /// <summary>Spins left to a sure limited prize, or -1 when there is no such sureness.</summary>
    public static int SpinsToBonus => CountBonus < 1 ? -1 : Math.Max(0, CountBonus - BonusCount);

    public static bool CanDraw(int spins) => spins >= 1 && Local.EnoughResource(Coin, 0, spins);

    /// <summary>A prize as the season shows and grants it: flowers and coins are the season's own kind.</summary>
    public static ResourceData Prize(EventAdventureCircleItem item) =>
        new(SeasonKind(item.ResourceData.ResourceType), item.ResourceData.ResourceId, item.ResourceData.ResourceNumber);

    /// <summary>The wheel's tables name the first season's flower and coin; each season pays in its own.</summary>
    public static ResourceType SeasonKind(ResourceType type) =>
        type switch
        {
            ResourceType.PurpleFlower => Season.GetCurrentFlowerResourceType(),
            ResourceType.AdventureEventLuckyCoin => Coin,
            _ => type,
        };

    /// <summary>
    /// Pays the coins for a draw of <paramref name="spins"/>, draws and counts each spin, and grants the prizes; saved
    /// before it returns. Empty when the coins are short.
    /// </summary>
    public static IReadOnlyList<AdventureSpin> Draw(int spins)
    {
        var items = Table.AdventureRewardsData;
        if (items.Length == 0 || !CanDraw(spins))
            return [];
        var stream = Season.GetDataId() == 0 ? RandomType.Adventure1 : RandomType.Adventure2;
        var weights = Array.ConvertAll(items, item => item.Rate);
        var limited = Enumerable.Range(0, items.Length).Where(index => items[index].IsLimit).ToArray();
        var limitedWeights = Array.ConvertAll(limited, index => items[index].Rate);
        var jitter = MaxJitter(items.Length);
        var drawn = new List<AdventureSpin>(spins);
        for (var spin = 0; spin < spins; spin++)
        {
            var slot = Math.Max(0, weights.ChooseRandomItem(stream));
            AddBonusCount();
            var isLimit = items[slot].IsLimit;
            var byBonus = false;
            if (!isLimit && limited.Length > 0 && IsBonusDue)
            {
                slot = limited[Math.Max(0, limitedWeights.ChooseRandomItem(stream))];
                (isLimit, byBonus) = (true, true);
            }
            var rewardId = items[slot].RewardId;
            var row = Array.Find(items, item => item.RewardId == rewardId) ?? items[slot];
            Local.Adventure_AddCountBuySlotClaimedId(rewardId);
            if (isLimit)
                ResetBonusCount();
            drawn.Add(new AdventureSpin(slot, Prize(row), isLimit, byBonus, jitter * (Rng.Value * 2 - 1)));
        }
        Local.Adventure_AddCountDraw(spins);
        Local.RemoveResource(Coin, ResourceSpendSourceType.AdventureEvent, 0, spins);
        Local.AddResource(drawn.Select(spin => spin.Prize), ResourceEarnSourceType.AdventureEventDraw);
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.AdventureCheckPoint));
        return drawn;
    }

    /// <summary>The widest jitter that keeps the pointer within its slot: 21.5 degrees, or just under half a slot.</summary>
    public static float MaxJitter(int slotCount) => MathF.Min(MAX_JITTER, 180f / slotCount * 0.98f);

    public static IReadOnlyList<EventCheckPointConfigItem> CheckPoints => Table.CheckPointRewardsData;

    public static bool IsClaimed(int checkPoint) => Local.IsClaimedCheckPointReward_Adventure(checkPoint);

    public static bool CanClaim(int checkPoint) =>
        checkPoint >= 0
        && checkPoint < CheckPoints.Count
        && !IsClaimed(checkPoint)
        && Local.CountDrawAdventure >= CheckPoints[checkPoint].RequiredDrawNumber;

    /// <summary>Claims a reached checkpoint and grants its reward; null when it cannot be claimed.</summary>
    public static ResourceData? Claim(int checkPoint)
    {
        if (!CanClaim(checkPoint))
            return null;
        var reward = CheckPoints[checkPoint].CheckPointResourceData;
        Local.ClaimCheckPointReward_Adventure(checkPoint);
        Local.AddResource(reward, ResourceEarnSourceType.AdventureCheckPoint);
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.AdventureCheckPoint));
        return reward;
    }
}

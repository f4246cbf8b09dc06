namespace Wildmarch.Players;

/// <summary>Gives back, for gems, the points spent on a mastery and on all that follow from it.</summary>
public static class MasteryReset
{
    private const int PRICE_IN_GEMS = 200;

    private static LocalDataManager Local => DataManager.Local;

    public static ResourceData Price => new(ResourceType.Gem, 0, PRICE_IN_GEMS);

    public static List<ResourceData> RefundOf(string masteryId) => MasteryUtils.GetRewardReset(masteryId);

    /// <summary>Takes the gems, unlearns the mastery and what follows it, and grants their points; short, does nothing.</summary>
    /// <returns>The points granted; null when short of gems.</returns>
    public static List<ResourceData>? Reset(string masteryId)
    {
        var price = Price;
        if (!Local.EnoughResource(price))
            return null;
        var refund = RefundOf(masteryId);
        Local.RemoveResource(price, ResourceSpendSourceType.MasteryReset);
        Local.Mastery_Reset(masteryId);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.MasteryReset, masteryId, 1));
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
        Local.AddResource(refund, ResourceEarnSourceType.MasteryReset);
        return refund;
    }
}

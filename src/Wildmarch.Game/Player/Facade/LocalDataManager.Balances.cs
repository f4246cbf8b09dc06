namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private static Dictionary<int, long> Balances => Player.BasicInfo.ResourcesDictionary;

    /// <summary>Overwrites a balance, with no message and no analytics.</summary>
    public void SetResource(ResourceType resourceType, int resourceId, long number) =>
        Store(() => Balances[Constant.GetResourceKey(resourceType, resourceId)] = number);

    private void CountSpend(ResourceType type, long value)
    {
        if (type == ResourceType.Gold)
            Store(() => Player.Tracking.NumberSpentGold += value);
        else if (type == ResourceType.Gem)
            Store(() => Player.Tracking.NumberSpentGem += value);

        GameActionType? action = type switch
        {
            ResourceType.Gold => GameActionType.SpendGold,
            ResourceType.Gem => GameActionType.SpendGem,
            ResourceType.Energy => GameActionType.ConsumeEnergy,
            ResourceType.PetBuildSpirit => GameActionType.ConsumeSpiritStones,
            _ => null,
        };
        if (action is not null)
            Messenger.Publish(new GameActionNotifiedMessage(action.Value, "", value));
    }
}

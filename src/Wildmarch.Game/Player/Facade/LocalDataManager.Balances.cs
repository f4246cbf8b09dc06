/*
 * Reads and spends the player's resources. An amount lives either in the balance dictionary, under
 * a key made from type and id, or in a record of its own, such as a hero's fragments; both reading
 * and spending try the dictionary first. Spending runs in a fixed order: Take lowers the amount,
 * listeners hear what is left, CountSpend updates totals and quests, and analytics come last.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private static Dictionary<int, long> Balances => Player.BasicInfo.ResourcesDictionary;

    public long GetResource(ResourceType resourceType, int resourceId = 0)
    {
        // The record is asked only when the dictionary has no entry, so an entry of 0 hides the
        // record's count. With neither, the answer is 0.
        if (!Balances.TryGetValue(Constant.GetResourceKey(resourceType, resourceId), out long balance))
            return GetRecordCount(resourceType, resourceId) ?? 0;
        // A negative balance is repaired to zero in the save as well, so this read can also write.
        if (balance < 0)
            SetResource(resourceType, resourceId, balance = 0);
        return balance;
    }

    /// <summary>Overwrites a balance, with no message and no analytics.</summary>
    public void SetResource(ResourceType resourceType, int resourceId, long number) =>
        Store(() => Balances[Constant.GetResourceKey(resourceType, resourceId)] = number);

    public bool EnoughResource(ResourceType resourceType, int resourceId, long required) =>
        GetResource(resourceType, resourceId) >= required;

    public bool EnoughResource(ResourceData cost) =>
        EnoughResource(cost.ResourceType, cost.ResourceId, cost.ResourceNumber);

    /// <summary>
    /// An empty list of costs counts as affordable.
    /// </summary>
    public bool EnoughResource(IEnumerable<ResourceData> costs) => costs.All(EnoughResource);

    /// <summary>
    /// The source's name also serves as the spend source id, which the overload for several costs
    /// leaves empty by default.
    /// </summary>
    public void RemoveResource(ResourceData cost, ResourceSpendSourceType source) =>
        RemoveResource(cost.ResourceType, source, cost.ResourceId, cost.ResourceNumber, source.ToString());

    public void RemoveResource(
        IEnumerable<ResourceData> costs,
        ResourceSpendSourceType source,
        string spendSourceId = ""
    )
    {
        // Costs are taken one at a time, each with its own message and report, and nothing is
        // rolled back if a later one fails.
        foreach (var cost in costs)
            RemoveResource(cost.ResourceType, source, cost.ResourceId, cost.ResourceNumber, spendSourceId);
    }

    /// <summary>Spends without asking whether the player can pay: ask <see cref="EnoughResource(ResourceData)"/> first.</summary>
    /// <param name="sourceName">The name the report gives the source, for a number that carries two names.</param>
    public void RemoveResource(
        ResourceType resourceType,
        ResourceSpendSourceType source,
        int resourceId,
        long value,
        string spendSourceId = "",
        string? sourceName = null
    )
    {
        long? remaining = Take(resourceType, resourceId, value);
        // Null means that no amount was found to show, so listeners hear nothing; the spend is
        // still counted and reported, with 0 remaining.
        if (remaining is not null)
            Messenger.Publish(new ResourceUpdatedMessage(resourceType, resourceId, remaining.Value, false, false));
        CountSpend(resourceType, value);
        FirebaseManager.Instance.TrackSpendResourceEvent(
            resourceType.ToString(),
            resourceType.ToTrackingFormat(),
            resourceId.ToString(),
            sourceName ?? source.ToString(),
            spendSourceId,
            value,
            remaining ?? 0
        );
    }

    /// <summary>The amount of a resource that lives in a record of its own; null without such a record.</summary>
    private long? GetRecordCount(ResourceType type, int id) =>
        type switch
        {
            ResourceType.HeroFragment => GetHeroDataById(id.ToString())?.FragmentsCount,
            ResourceType.PetFragment => GetPetDataById(id.ToString())?.FragmentsCount,
            ResourceType.CollectibleFragment => GetCollectibleFragmentData(id.ToString())?.FragmentsCount,
            ResourceType.Artifact => GetArtifact(id)?.Quantity,
            ResourceType.Glow => GetGlow(id)?.Quantity,
            _ => null,
        };

    /// <summary>Gives what is left, or null when the player has never held the resource.</summary>
    private long? Take(ResourceType type, int id, long value)
    {
        if (Balances.TryGetValue(Constant.GetResourceKey(type, id), out long balance))
        {
            // Spending 50 from a balance of 30 leaves 0, not -20. The counts and reports made
            // afterwards still use the full 50.
            long left = Math.Max(0, balance - value);
            SetResource(type, id, left);
            return left;
        }

        // Records take an int, so a larger value becomes int.MaxValue instead of wrapping round to
        // a negative count.
        int count = int.CreateSaturating(value);
        // The result of the removal is dropped, because the count read back afterwards is what the
        // caller needs.
        _ = type switch
        {
            ResourceType.HeroFragment => RemoveHeroFragmentsCount(id.ToString(), count),
            ResourceType.PetFragment => RemovePetFragmentsCount(id.ToString(), count),
            ResourceType.CollectibleFragment => RemoveCollectibleFragmentsCount(id.ToString(), count),
            ResourceType.Artifact => ArtifactAdvanceRemoveQuantity(id, count),
            ResourceType.Glow => GlowAdvanceRemoveQuantity(id, count),
            _ => false,
        };
        // Read after the removal, so this is what the record holds now; a type without a record
        // gives null.
        return GetRecordCount(type, id);
    }

    /// <summary>
    /// Gold and gems add to the tracked totals.
    /// </summary>
    private void CountSpend(ResourceType type, long value)
    {
        if (type == ResourceType.Gold)
            Store(() => Player.Tracking.NumberSpentGold += value);
        else if (type == ResourceType.Gem)
            Store(() => Player.Tracking.NumberSpentGem += value);

        // Types outside this list raise no game action, though their spending has already been
        // announced as a resource change.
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

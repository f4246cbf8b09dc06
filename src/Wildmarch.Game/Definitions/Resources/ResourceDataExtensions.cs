namespace Wildmarch.Definitions;

/// <summary>Adds, merges and scales lists of resources: in place, unless a new list is returned.</summary>
public static class ResourceDataExtensions
{
    /// <summary>Adds the reward to its match, or appends the reward itself (not a copy). Empty rewards are dropped.</summary>
    public static void AddAndGroupResources(this List<ResourceData> rewards, ResourceData? reward)
    {
        if (reward is not { ResourceNumber: > 0 })
            return;
        if (rewards.Find(reward.Matches) is { } match)
            match.ResourceNumber += reward.ResourceNumber;
        else
            rewards.Add(reward);
    }

    /// <summary>Doubles amounts, and adds a second piece of each equipment. Heroes, skills and the like stay single.</summary>
    public static void DoubleResources(this List<ResourceData> resources)
    {
        foreach (var resource in resources.ToArray())
        {
            if (resource.ResourceType == ResourceType.Equipment)
                resources.Add(new ResourceData(resource));
            else if (resource.ResourceType.IsResourceOnly())
                resource.ResourceNumber *= 2;
        }
    }

    public static void BonusGoldResources(this IEnumerable<ResourceData> resources, float bonus)
    {
        foreach (var gold in resources.Where(resource => resource.ResourceType == ResourceType.Gold))
            gold.ResourceNumber = (long)(gold.ResourceNumber * bonus);
    }

    /// <summary>Adds each of the others to its match, or appends a copy of it.</summary>
    public static void Merge(this List<ResourceData> resources, IEnumerable<ResourceData> others)
    {
        foreach (var other in others)
        {
            if (resources.Find(other.Matches) is { } match)
                match.ResourceNumber += other.ResourceNumber;
            else
                resources.Add(new ResourceData(other));
        }
    }

    /// <summary>A new list with one copy of each distinct resource, in order of first appearance.</summary>
    public static List<ResourceData> Collapse(this IEnumerable<ResourceData> resources)
    {
        List<ResourceData> collapsed = [];
        collapsed.Merge(resources);
        return collapsed;
    }
}

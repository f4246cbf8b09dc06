namespace Wildmarch.Players;

/// <summary>Converts and draws reward records, and tests whether the player can pay a cost.</summary>
public static class ResourceUltis
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Gold by percentage becomes a new record of plain gold; any other record is handed back.</summary>
    public static ResourceData Filter(this ResourceData resource) =>
        resource.ResourceType == ResourceType.GoldBySkillTreePercent
            ? Local.GetResourceDataByGoldSkillTree(resource.ResourceNumber)
            : resource;

    /// <summary>What granting the record will give: a share as plain gold, and gold with the subscription's bonus.</summary>
    public static ResourceData AsReceived(this ResourceData resource)
    {
        var filtered = resource.Filter();
        return filtered.ResourceType == ResourceType.Gold
            ? new ResourceData(filtered) { ResourceNumber = Local.GoldWithBonus(filtered.ResourceNumber) }
            : filtered;
    }

    /// <summary>
    /// What granting the records gives, in their order: what a window shows of a grant, before or after it, so that
    /// its amounts are those the toasts and counters show. A record that granting leaves as it is is not copied.
    /// </summary>
    public static List<ResourceData> AsReceived(this IEnumerable<ResourceData> resources) =>
        [.. resources.Select(resource => resource.AsReceived())];

    public static List<ResourceData> ConvertToResourceData(this IEnumerable<EquipmentData> pieces) =>
        [.. pieces.Select(piece => piece.ToResourceData())];

    /// <summary>Random pieces of one set. Each record stands for one piece, though its amount is 0.</summary>
    public static List<ResourceData> GachaEquipments(int count)
    {
        var set = DataManager.Config.GetEquipmentSetGacha();
        if (set == EquipmentSetType.None)
            return [];
        var pool = DataManager.Config.GetEquipmentConfigItems(set);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => new ResourceData(ResourceType.Equipment, 1, 1, 0, Rng.Pick(pool).Id, 0)),
        ];
    }

    public static List<ResourceData> GachaDesigns(int count) => count < 1 ? [] : [new(ResourceType.Design, 0, count)];

    /// <param name="ownerId">The hero, pet or collectible whose fragments a cost in fragments means.</param>
    public static bool IsEnough(this IEnumerable<ResourceData> costs, int ownerId = 0) =>
        costs.All(cost => cost.IsEnough(ownerId));

    /// <param name="ownerId">The hero, pet or collectible whose fragments a cost in fragments means.</param>
    public static bool IsEnough(this ResourceData cost, int ownerId = 0)
    {
        bool meansOwner =
            cost
            is { ResourceType: ResourceType.PetFragment or ResourceType.CollectibleFragment }
                or { ResourceType: ResourceType.HeroFragment, ResourceId: <= 0 };
        return IsEnough(cost.ResourceType, meansOwner ? ownerId : cost.ResourceId, cost.ResourceNumber);
    }

    public static bool IsEnough(ResourceType type, int id, long number) =>
        type switch
        {
            ResourceType.PetFragment => Local.GetPetDataById($"{id}")?.FragmentsCount >= number,
            ResourceType.CollectibleFragment => Local
                .CollectibleFragments.Find(item => item.Id == $"{id}")
                ?.FragmentsCount >= number,
            ResourceType.Artifact => Local.ArtifactAdvanceItems.Find(item => item.Id == id)?.Quantity >= number,
            ResourceType.Glow => Local.GlowAdvanceItems.Find(item => item.Id == id)?.Quantity >= number,
            _ => Local.GetResource(type, id) >= number,
        };
}

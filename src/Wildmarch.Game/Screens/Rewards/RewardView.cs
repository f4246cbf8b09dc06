namespace Wildmarch.Screens.Rewards;

/// <summary>One reward, large, in a burst of light: a hero as its figure, anything else as its cell.</summary>
public sealed class RewardView : Column
{
    private const float CELL_SIZE = 300;
    private const float STAGE_HEIGHT = 520;

    public void Show(ResourceData reward)
    {
        var rarity = ResourceLook.FrameOf(reward);
        var subject = Subject(reward);
        var rays = new Rays(960) { Color = Theme.Of(rarity).Light };
        SetChildren(
            Stack(rays, subject, new SparkleBurst()).Height(STAGE_HEIGHT),
            Kit.Text(ResourceLook.NameOf(reward), 64),
            // "Gems — Legendary" told nothing; the cell's colour is enough for a currency or a key.
            HasOwnRarity(reward.ResourceType)
                ? ResourceLook.RarityBadge(rarity).FontSize(Theme.NormalText).Named("reward_rarity")
                : null,
            Remark(reward) is { } remark ? Kit.Text(remark).Wrapped() : null
        );
        subject.Scale = Vector2.Zero;
        subject.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }

    private static Widget Subject(ResourceData reward)
    {
        if (reward.ResourceType == ResourceType.Hero)
            return new SkeletonWidget($"{reward.ResourceId}").Size(STAGE_HEIGHT);
        if (
            reward is { ResourceType: ResourceType.Equipment, UID: >= 1 }
            && DataManager.Local.GetEquipmentDataByUId(reward.UID) is { } owned
        )
        {
            var cell = new CellEquipment(CELL_SIZE);
            cell.LoadEquipment(owned);
            return cell;
        }
        return new ReturnResourcesObj(reward, CELL_SIZE).PassThrough();
    }

    /// <summary>
    /// Whether the thing is of a rarity of its own, which a badge may name: heroes, creatures, gear and finds. A
    /// currency's or a key's rarity only colours its cell.
    /// </summary>
    private static bool HasOwnRarity(ResourceType type) =>
        type
            is ResourceType.Hero
                or ResourceType.HeroFragment
                or ResourceType.PetFragment
                or ResourceType.Collectible
                or ResourceType.CollectibleFragment
                or ResourceType.Artifact
                or ResourceType.Glow
                or ResourceType.PlantHarvestCrops
                or ResourceType.FishingEventFish
                or ResourceType.FishingEventRod
                or ResourceType.Equipment
                or ResourceType.BrandHeroFragment
                or ResourceType.BrandPetFragment
                or ResourceType.Gemstone;

    private static string? Remark(ResourceData reward) =>
        reward.ResourceType switch
        {
            ResourceType.Hero => Tr($"hero_desc_{reward.ResourceId}"),
            ResourceType.Equipment => Tr("equipment_reward_bonus"),
            _ => null,
        };
}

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
            ResourceLook.RarityBadge(rarity).FontSize(Theme.NormalText),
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

    private static string? Remark(ResourceData reward) =>
        reward.ResourceType switch
        {
            ResourceType.Hero => Tr($"hero_desc_{reward.ResourceId}"),
            ResourceType.Equipment => Tr("equipment_reward_bonus"),
            _ => null,
        };
}

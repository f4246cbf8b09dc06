/*
 * Takes pooled visuals for battle points and rewards and starts them at a given position. Each
 * method fetches an instance by its VFXKey and calls Init on it, which gives a reused instance its
 * new state. The plain rewards then run to their end by themselves and report through onCollect.
 * The hold rewards are returned instead, because they finish only when OnCollect is called on
 * them.
 */
namespace Wildmarch.Battle.Visuals;

// What falls out of the fight. A dynamic drop lands a little above or below the line it came from.
public sealed partial class GameplayVisualController
{
    public BattlePointVisual DisplayBattlePointVisual(Vector2 position)
    {
        var point = Pools.Get<BattlePointVisual>(VFXKey.BATTLE_POINT_VISUAL);
        point.Init(position);
        return point;
    }

    /// <summary>
    /// Unpacks type and number and hands over to the overload below, so both draw the same drop.
    /// </summary>
    public void DislayRewardVisual(
        ResourceData resource,
        Vector2 position,
        Action? onCollect = null,
        bool isDynamic = false
    ) => DislayRewardVisual(resource.ResourceType, resource.ResourceNumber, position, onCollect, isDynamic);

    public void DislayRewardVisual(
        ResourceType type,
        long amount,
        Vector2 position,
        Action? onCollect = null,
        bool isDynamic = false
    ) =>
        Pools
            .Get<RewardResourceVisual>(VFXKey.REWARD_VISUAL)
            .Init(position, new(SpriteAssetsLoader.GetResourceIcon(type), isDynamic), amount, onCollect);

    /// <summary>
    /// The amount is fixed at 1, so a piece of equipment reads "+1". Its rarity travels in the
    /// Drop.
    /// </summary>
    public void DislayRewardEquipmentVisual(
        EquipmentData equipment,
        Vector2 position,
        Action? onCollect,
        RarityType rarity,
        bool isDynamic
    ) =>
        Pools
            .Get<RewardResourceVisual>(VFXKey.REWARD_VISUAL)
            .Init(position, new(IconOf(equipment), isDynamic, rarity), 1, onCollect);

    /// <summary>
    /// Keep the returned visual: onCollect runs at the end of the flight that its OnCollect starts.
    /// Just ResourceType.Gold sets the flag that makes the icon turn.
    /// </summary>
    public RewardResourceHoldVisual DislayRewardHoldVisual(
        ResourceType type,
        Vector2 position,
        Action? onCollect = null,
        bool isDynamic = false
    ) => Hold(position, new(SpriteAssetsLoader.GetResourceIcon(type), isDynamic), onCollect, type == ResourceType.Gold);

    public RewardResourceHoldVisual DislayRewardEquipmentHoldVisual(
        EquipmentData equipment,
        Vector2 position,
        Action? onCollect,
        RarityType rarity,
        bool isDynamic
    ) => Hold(position, new(IconOf(equipment), isDynamic, rarity), onCollect, isGold: false);

    /// <summary>
    /// Goes through resource data, so equipment uses the same icon lookup as resources.
    /// </summary>
    private static Sprite IconOf(EquipmentData equipment) => ResourceLook.IconOf(equipment.ToResourceData());

    private static RewardResourceHoldVisual Hold(Vector2 position, Drop drop, Action? onCollect, bool isGold)
    {
        var visual = Pools.Get<RewardResourceHoldVisual>(VFXKey.REWARD_HOLD_VISUAL);
        visual.Init(position, drop, onCollect, isGold);
        return visual;
    }
}

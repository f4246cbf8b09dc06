/*
 * Reports what the player earns, buys, spends, opens and draws. The three resource events share
 * one set of parameters, which TrackResource builds, so they differ in the event's name and in how
 * the amount is treated. The other methods call LogEvent directly with parameters of their own.
 */
namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// The amount goes out with the sign it came with.
    /// </summary>
    public void TrackEarnResourceEvent(
        string itemCategory,
        string itemName,
        string itemId,
        string source,
        string? sourceId,
        long value,
        long remainingValue
    ) => TrackResource("earn_resource", itemCategory, itemName, itemId, source, sourceId, value, remainingValue);

    /// <summary>
    /// The amount is sent without its sign: a change of -50 and one of 50 both arrive as 50. The
    /// earn and spend events keep the sign they are given.
    /// </summary>
    public void TrackBuyResourceEvent(
        string itemCategory,
        string itemName,
        string itemId,
        string source,
        string? sourceId,
        long value,
        long remainingValue
    ) =>
        TrackResource(
            "buy_resource",
            itemCategory,
            itemName,
            itemId,
            source,
            sourceId,
            Math.Abs(value),
            remainingValue
        );

    public void TrackSpendResourceEvent(
        string itemCategory,
        string itemName,
        string itemId,
        string source,
        string? sourceId,
        long value,
        long remainingValue
    ) => TrackResource("spend_resource", itemCategory, itemName, itemId, source, sourceId, value, remainingValue);

    public void FirebaseEquipmentEvent(string equipmentType, string equipmentSetType, string rarityType) =>
        LogEvent(
            "add_equipment",
            ("equipment_type", equipmentType),
            ("equipment_set_type", equipmentSetType),
            ("rarity_type", rarityType)
        );

    public void TrackOpenChest(string itemCategory, string itemName, long value, long bonusReward) =>
        LogEvent(
            "open_chest",
            ("item_category", itemCategory),
            ("item_name", itemName),
            ("value", value),
            ("bonus_reward", bonusReward)
        );

    /// <summary>
    /// The parameter hero0 stands last, after the two gacha numbers, and not before hero1; a caller
    /// that passes arguments by position must keep to that order.
    /// </summary>
    public void TrackGachaEvent(
        long totalSpend,
        string hero1,
        string hero2,
        string hero3,
        long gachaLevel,
        long gachaExp,
        string hero0
    ) =>
        LogEvent(
            "gacha",
            ("total_spend", totalSpend),
            ("hero_1", hero1),
            ("hero_2", hero2),
            ("hero_3", hero3),
            ("gacha_level", gachaLevel),
            ("gacha_exp", gachaExp),
            ("hero_0", hero0)
        );

    /// <summary>
    /// Index 1 is sent as click and any other index as popup. A time already run out is sent as 0,
    /// so -5 becomes 0 while 90 stays 90.
    /// </summary>
    public void FirebaseSegmentPackEvent(int typeBehaviorIndex, long uniquePackId, long remainingTime) =>
        LogEvent(
            "segment_pack",
            ("type", typeBehaviorIndex == 1 ? "click" : "popup"),
            ("unique_pack_id", uniquePackId),
            ("remaining_time", Math.Max(0, remainingTime))
        );

    /// <summary>
    /// The one place that names the parameters of the resource events; a change here reaches
    /// earning, buying and spending together. A missing sourceId is passed on as null and the event
    /// is still sent.
    /// </summary>
    private void TrackResource(
        string eventName,
        string itemCategory,
        string itemName,
        string itemId,
        string source,
        string? sourceId,
        long value,
        long remainingValue
    ) =>
        LogEvent(
            eventName,
            ("item_category", itemCategory),
            ("item_name", itemName),
            ("item_id", itemId),
            ("source", source),
            ("source_id", sourceId),
            ("value", value),
            ("remaining_value", remainingValue)
        );
}

/*
 * Draws one row from the chest's drop table by rate, then decides whether a pity bonus or the
 * first-chest rule replaces what was drawn. Open runs the whole sequence: FindBonus reads the open
 * counters, DrawEquipmentId picks a piece when the drop names none, and GrantEquipment stores it.
 * The counters and the first-chest flag live in the shared local data, so they must be read before
 * Open updates them at its end.
 */
namespace Wildmarch.Players;

/// <summary>Opens one kind of shop chest: the draw, its guaranteed bonuses, and the player's very first chest.</summary>
internal sealed class ShopChest(int chestId, int packId, RandomType stream, IReadOnlyList<ShopChestRate> drops)
{
    private const int FIRST_CHEST_EQUIPMENT_ID = 1306;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// Basic chests have ids below the legend chest's; Open also casts such an id straight to a
    /// rarity, so the two numberings must stay aligned.
    /// </summary>
    private bool IsBasic => chestId < ShopChestConstant.CHEST_LEGEND_ID;

    public ResourceData Open()
    {
        var drop = drops[GameExtensions.ChooseRandomItem([.. drops.Select(row => row.Rate)], stream)];
        var resource = drop.ResourceData;
        bool isEquipment = resource.ResourceType == ResourceType.Equipment;
        var prize = new Prize((RarityType)resource.RarityLevel, drop.IsSpecial, IsGuaranteed: false);

        // A drop that is not equipment is passed as null, so it can only yield a bonus that is
        // due, never a lucky hit.
        var bonus = FindBonus(isEquipment ? prize : null);
        bool isFirstChest = !Local.HadFirstOpenChest;
        prize = bonus ?? prize;

        ResourceData result;
        bool gaveBonus = false,
            gaveSpecial = false;
        if (isFirstChest)
        {
            Local.SetHadFirstOpenChest();
            prize = new Prize(IsBasic ? (RarityType)chestId : prize.Rarity, IsSpecial: false, IsGuaranteed: true);
        }
        if (isEquipment || isFirstChest || bonus is not null)
        {
            // The id of a drop of another type names no piece of equipment.
            bool isNamed = isEquipment && resource.ResourceId >= 1;
            // An id named by the drop wins even over the first chest's fixed piece; the prize then
            // decides only the rarity.
            var piece = GrantEquipment(
                isNamed ? resource.ResourceId : DrawEquipmentId(drop, prize, isFirstChest),
                prize.Rarity
            );
            result = piece.ToResourceData();
            // A counter starts again only for the bonus handed over: the first chest may give less than was drawn.
            gaveBonus = bonus is not null && piece.EquipmentRarity == bonus.Rarity;
            gaveSpecial = gaveBonus && piece.IsSpecial;
        }
        else
        {
            // A new object is stored and returned, so neither shares the instance in the drop
            // table.
            result = new ResourceData(resource.ResourceType, resource.ResourceId, resource.ResourceNumber);
            Local.AddResource(result, ResourceEarnSourceType.Shop);
        }

        // Counting comes last because FindBonus must see the count from before this opening.
        Local.AddOrResetChestOpenCount(chestId, packId, gaveBonus, !IsBasic && gaveSpecial);
        return result;
    }

    /// <summary>The bonus that is due, or that the draw has hit by luck. Its counter restarts when it is given.</summary>
    private Prize? FindBonus(Prize? drawn)
    {
        bool drewSpecial = drawn is { IsSpecial: true };
        // Rare and epic chests pass on the drawn special flag, so only rarity decides a lucky hit.
        // Other chests try the special bonus first, so it wins when both are due.
        return chestId switch
        {
            ShopChestConstant.CHEST_RARE_ID => Bonus(
                RarityType.Uncommon,
                drewSpecial,
                Local.CanGetBonusRare(chestId, packId)
            ),
            ShopChestConstant.CHEST_EPIC_ID => Bonus(
                RarityType.Epic,
                drewSpecial,
                Local.CanGetBonusEpic(chestId, packId)
            ),
            _ => Bonus(RarityType.Epic, true, Local.CanGetBonusEpicS(chestId, packId))
                ?? Bonus(RarityType.Epic, false, Local.CanGetBonusEpic(chestId, packId)),
        };

        // A due bonus is marked guaranteed, a lucky hit is not: an epic drawn from the epic chest
        // before its bonus is due still counts as the bonus, but keeps the drop's own equipment
        // type.
        Prize? Bonus(RarityType rarity, bool isSpecial, bool isDue) =>
            isDue || (drawn?.Rarity == rarity && drewSpecial == isSpecial) ? new Prize(rarity, isSpecial, isDue) : null;
    }

    private int DrawEquipmentId(ShopChestRate drop, Prize prize, bool isFirstChest)
    {
        // A guaranteed prize may differ in rarity from the drop, so its type is drawn again among
        // rows of the prize's rarity.
        var type = prize.IsGuaranteed ? DrawEquipmentType(prize.Rarity) : drop.EquipmentType;
        if (isFirstChest && IsBasic)
            return FIRST_CHEST_EQUIPMENT_ID;
        if (prize.IsSpecial && !IsBasic)
            return DrawUniformly([.. drops.Where(row => row.IsSpecial)]).ResourceData.ResourceId;

        var pieces = DataManager
            .Config.GetEquipmentConfigItems()
            .Where(row => row.EquipmentSetType != EquipmentSetType.MergeResourceSet && row.Special == prize.IsSpecial)
            .ToList();
        var ofType = pieces.FindAll(row => row.EquipmentType == type);
        // When no piece has the wanted type, the choice widens to all the filtered pieces.
        return DrawUniformly(ofType.Count > 0 ? ofType : pieces).Id;
    }

    private EquipmentType DrawEquipmentType(RarityType rarity)
    {
        var rows = drops
            .Where(row =>
                row.ResourceData.ResourceType == ResourceType.Equipment && row.ResourceData.RarityLevel == (int)rarity
            )
            .ToList();
        return rows.Count == 0
            ? EquipmentType.None
            : rows[GameExtensions.ChooseRandomItem([.. rows.Select(row => row.Rate)], stream)].EquipmentType;
    }

    /// <summary>
    /// The list must not be empty, as there would be no valid index to return.
    /// </summary>
    private T DrawUniformly<T>(List<T> rows) => rows[Local.Random(stream, 0, rows.Count)];

    private static EquipmentData GrantEquipment(int id, RarityType rarity)
    {
        // The piece starts at the lowest level of its rarity, or at 1 when the config has none.
        int rarityLevel = DataManager.Config.GetEquipmentRatityLevelMin(rarity)?.Level ?? 1;
        return Local.AddEquipmentData(new EquipmentData(id, 1, rarityLevel));
    }

    private sealed record Prize(RarityType Rarity, bool IsSpecial, bool IsGuaranteed);
}

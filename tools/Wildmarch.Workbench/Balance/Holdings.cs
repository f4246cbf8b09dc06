/*
 * Formats the current state of DataManager.Local as one line of text; Describe sets up a query for
 * each group, and the queries run only when its return statement joins them.
 */
namespace Wildmarch.Workbench.Balance;

/// <summary>
/// What the player has grown and holds unspent, for a line under a day's row: it shows which material holds the
/// growth back once gold no longer does.
/// </summary>
public static class Holdings
{
    /// <summary>
    /// Printed in this order, zero amounts included.
    /// </summary>
    private static readonly ResourceType[] Stock =
    [
        ResourceType.Gold,
        ResourceType.Design,
        ResourceType.AwakenStone,
        ResourceType.Dust,
        ResourceType.PetFood,
        ResourceType.EggPet,
        ResourceType.Hammer,
        ResourceType.Horseshoe,
        ResourceType.MasteryPoint,
        ResourceType.CollectibleMaterial,
        ResourceType.RareKey,
        ResourceType.EpicKey,
    ];

    private static LocalDataManager Local => DataManager.Local;

    public static string Describe()
    {
        // OfType drops the nulls of slots with no piece, so entries can be fewer than slots. Level
        // 12 of 30 at rarity 2 gives "12/30r2".
        var gear = Local
            .SlotsEquipmentData.Select(slot => Local.GetEquipmentDataBySlotId(slot.SlotId))
            .OfType<EquipmentData>()
            .Select(piece => $"{piece.EquipmentLevel}/{piece.EquipmentLevelMax}r{piece.EquipmentRarityLevel}");
        // Counts unworn pieces by rarity, lowest first: seven of rarity 1 and two of 3 give "7r1
        // 2r3".
        var bag = Local
            .EquipmentItems.Where(piece => !piece.IsEquipped)
            .GroupBy(piece => piece.EquipmentRarityLevel)
            .OrderBy(rarity => rarity.Key)
            .Select(rarity => $"{rarity.Count()}r{rarity.Key}");
        // May be null: the line then shows zeros, and the filter below excludes no hero.
        var hero = Local.GetHeroSelectedData();
        // Level and stars appear only for an active hero: "5 3*1 f12" against "5 f12".
        var others = Local
            .HeroFragments.Where(one => one != hero && (one.IsActived || one.FragmentsCount > 0))
            .Select(one => $"{one.Id}{(one.IsActived ? $" {one.Level}*{one.StarLevel}" : "")} f{one.FragmentsCount}");
        var pets = Local
            .PetFragments.Where(pet => pet.IsSelected)
            .Select(pet => $"{pet.Id} {pet.Level} f{pet.FragmentsCount}");
        var stock = Stock.Select(type => $"{type} {Local.GetResource(type):N0}");
        return $"    grown: tree {Local.GetLevelSkillTree()}, gear {string.Join(" ", gear)} (bag {string.Join(" ", bag)}), "
            + $"hero {hero?.Id} {hero?.Level ?? 0}*{hero?.StarLevel ?? 0} ({hero?.FragmentsCount ?? 0} fragments; "
            + $"others {string.Join(" ", others)}), "
            + $"pets {string.Join(", ", pets)}, artifact {Local.ArtifactLevel}, glow {Local.GlowLevel} | "
            + $"holds: {string.Join(", ", stock)}";
    }
}

/*
 * Collects the sprite addresses that the enumerations and the content tables call for, and has the
 * report look each of them up. Check starts with the composed icons, goes on to the enumerations
 * and area pictures, and then passes the records that ReferenceRules.Walk finds in the given
 * tables to CheckRecord. Names are built by rule from enumeration members and ids, so renaming a
 * member changes the picture that is needed. Icon is the common end of the enumeration and record
 * paths, and keeps the addresses it has met in a shared set.
 */
using static Wildmarch.Definitions.SpriteAtlasKey;

namespace Wildmarch.Workbench.Checks;

/// <summary>Everything that can be shown as an icon has one under its own name, so that no fallback stands in.</summary>
internal sealed class IconRules(ConfigDataManager config, CheckReport report, List<(string Name, object Table)> tables)
    : TableRules(config, report)
{
    /// <summary>These have a picture for each id, which their tables' rows ask for, and none for the type.</summary>
    private static readonly ResourceType[] PicturedById =
    [
        ResourceType.TreasureRankingPoint,
        ResourceType.BattlePassJackPotPoint,
        ResourceType.ChestInventory,
        ResourceType.ChestBrandInventory,
    ];

    /// <summary>
    /// Holds "atlas/name" addresses. Icon alone adds to it, so area pictures and the parts of
    /// recipes are not in the final count.
    /// </summary>
    private readonly HashSet<string> _required = [];

    public override void Check()
    {
        CheckRecipes();
        CheckEnumerations();
        foreach (var area in Enumerable.Range(1, Scenery.AREA_COUNT))
            Report.Sprite(ChapterPictures.AddressOf(area), $"The area {area}");
        foreach (var (name, table) in tables)
        foreach (var record in ReferenceRules.Walk(table))
            CheckRecord(record, name);
        // Must come after the passes above, since they fill the set.
        Report.Count("icons", _required.Count);
    }

    /// <summary>
    /// Keeps recipes one level deep: a part must be a sprite of its own and may not be another
    /// recipe, which also rules out a recipe that leads back to itself. An address with both a file
    /// and a recipe would have two sources for one picture.
    /// </summary>
    private void CheckRecipes()
    {
        var drawn = Sprites.List().ToHashSet();
        foreach (var (address, recipe) in ComposedIcons.Recipes)
        {
            Require(!drawn.Contains(address), $"The icon \"{address}\" has both a file and a recipe.");
            foreach (var part in recipe.Parts)
            {
                Report.Sprite(part, $"The icon {address}");
                Require(!ComposedIcons.Recipes.ContainsKey(part), $"The icon \"{address}\" uses another recipe.");
            }
        }
    }

    private void CheckEnumerations()
    {
        Each<StatType>(SPRITE_ICON_STAT_ATLAS, stat => $"{stat}");
        Each<StatusEffectType>(SPRITE_ICON_STAT_ATLAS, status => $"status_{status}");
        Each<SkillType>(SPRITE_ICON_SKILL_HERO_ATLAS, skill => $"{skill}");
        Each<EquipmentType>(SPRITE_EQUIPMENT_ICON_ATLAS, slot => $"type_{slot}");
        Each<RarityType>(SPRITE_GEMSTONE_ATLAS, rarity => $"Gemstone{rarity}");
        Each<GemstoneClassType>(SPRITE_GEMSTONE_ATLAS, kind => $"Class{kind}");
        Each<GemstoneClassType>(SPRITE_GEMSTONE_ATLAS, kind => $"Class{kind}Frame");
        Each<PvpRankType>(SPRITE_RANK_ATLAS, rank => $"{rank}");

        // A curio's shard shows the curio.
        foreach (var type in Enum.GetValues<ResourceType>().Except([.. PicturedById, ResourceType.CollectibleFragment]))
            Icon(SPRITE_ICON_ATLAS, $"{type}", nameof(ResourceType));
    }

    /// <summary>
    /// Picks the icon by the type of the record. Types without a case are passed over.
    /// </summary>
    private void CheckRecord(object record, string table)
    {
        switch (record)
        {
            case CardBuffConfigItem card:
                Icon(SPRITE_CARD_BUFF_ATLAS, $"{card.DataId}", table);
                break;
            case MasteryConfigItem mastery:
                Icon(SPRITE_MASTERY_ICON_ATLAS, mastery.NodeId, table);
                break;
            case MapPerkConfigItem perk:
                Icon(SPRITE_ICON_STAT_ATLAS, $"status_{MapManager.PerkSourcePrefix}{perk.Id}", table);
                break;
            case CollectibleFragmentConfigItem collectible:
                Icon(SPRITE_COLLECTIBLE_ATLAS, collectible.FragmentId, table);
                break;
            // This case has to stand before the general one for equipment, because the first match
            // wins. A material has a picture for each rarity: id 20 asks for "20_Epic" and its
            // siblings, not for "20".
            case EquipmentConfigItem { EquipmentSetType: EquipmentSetType.MergeResourceSet } material:
                Each<RarityType>(SPRITE_EQUIPMENT_ICON_ATLAS, rarity => $"{material.Id}_{rarity}");
                break;
            case EquipmentConfigItem piece:
                Icon(SPRITE_EQUIPMENT_ICON_ATLAS, $"{piece.Id}", table);
                break;
            case FishConfigItem fish:
                Icon(SPRITE_FISH_EVENT_ATLAS, $"{fish.FishId}", table);
                break;
            case PlantHarvestCropsConfigItem crop:
                Icon(SPRITE_PLANT_HARVEST_CROPS_ATLAS, $"{crop.CropsId}", table);
                Icon(SPRITE_PLANT_HARVEST_CROPS_ATLAS, $"{crop.CropsId}_planting", table);
                break;
            case ResourceData resource:
                CheckResource(resource.ResourceType, resource.ResourceId, table);
                break;
        }
    }

    /// <summary>
    /// Handles the resources whose picture depends on the id; for other types nothing more is asked
    /// here. The jackpot points are also listed in PicturedById but need an underscore, so their
    /// branch must come first: id 3 gives "BattlePassJackPotPoint_3", while a chest gives
    /// "ChestInventory3".
    /// </summary>
    private void CheckResource(ResourceType type, int id, string table)
    {
        if (type == ResourceType.FishingEventRod)
            Icon(SPRITE_FISH_EVENT_ATLAS, $"{id}", table);
        else if (type == ResourceType.BattlePassJackPotPoint)
            Icon(SPRITE_ICON_ATLAS, $"{type}_{id}", table);
        else if (PicturedById.Contains(type))
            Icon(SPRITE_ICON_ATLAS, $"{type}{id}", table);
    }

    /// <summary>
    /// None is recognised by its name, because a generic enumeration type offers no such member to
    /// compare with.
    /// </summary>
    private void Each<T>(string atlas, Func<T, string> nameOf)
        where T : struct, Enum
    {
        foreach (var member in Enum.GetValues<T>().Where(member => $"{member}" != "None"))
            Icon(atlas, nameOf(member), typeof(T).Name);
    }

    /// <summary>
    /// Add returns false for an address already met, so a picture is asked for once, on behalf of
    /// the first owner that needs it.
    /// </summary>
    private void Icon(string atlas, string name, string owner)
    {
        var address = $"{atlas}/{name}";
        if (_required.Add(address))
            Report.Sprite(address, owner);
    }
}

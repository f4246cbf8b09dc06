/*
 * Supplies the galleries with resources, names and texts, from ordinary to extreme, for filling
 * windows. Resources are built on request from the loaded config, so a game must be booted before
 * Of or Rewards is called; the constants and Text need no game.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>Resources that exist in the tables, for filling windows.</summary>
public static class Samples
{
    /// <summary>
    /// Fifteen digits, beyond the range of an int, so amounts must stay long on their way to a
    /// label.
    /// </summary>
    public const long HugeAmount = 999_999_999_999_999;

    public const string LongName = "The Extraordinarily Long-Winded Lantern of the Ninth Marsh";

    /// <summary>An amount of the type, with an id that the tables know where the type needs one.</summary>
    public static ResourceData Of(ResourceType type, long amount = 12)
    {
        var config = DataManager.Config;
        // Types that need an id get a fixed one or that of the first row in their table, so such a
        // table must not be empty. A collectible's id is stored as text and has to parse as a
        // whole number. The rest, such as Gold, fall through to (0, 0).
        var (id, rarityLevel) = type switch
        {
            ResourceType.Hero or ResourceType.HeroFragment => (1002, 0),
            ResourceType.PetFragment => (5026, 0),
            ResourceType.Equipment => (config.GetEquipmentConfigItems()[0].Id, 8),
            ResourceType.Collectible or ResourceType.CollectibleFragment => (
                int.Parse(config.GetCollectibleFragmentItems()[0].FragmentId),
                0
            ),
            ResourceType.Artifact => (config.GetArtifactAdvanceConfigItems()[0].Id, 0),
            ResourceType.Glow => (config.GetGlowAdvanceConfigItems()[0].Id, 0),
            ResourceType.BrandHeroFragment => (8501, 0),
            ResourceType.BrandPetFragment => (config.GetBrandPetConfigItems()[0].Id, 0),
            ResourceType.Gemstone => (config.GetGemstoneConfig().StatConfigItem[0].Id, (int)RarityType.Epic),
            ResourceType.PlantHarvestCrops => (1005, 0),
            ResourceType.FishingEventFish => (1, 0),
            ResourceType.FishingEventRod => (2004, 0),
            ResourceType.ChestInventory or ResourceType.ChestBrandInventory => (1, 0),
            _ => (0, 0),
        };
        // The arguments go by position, and here the rarity level comes before the id, the reverse
        // of the tuple above.
        return new ResourceData(type, 1, rarityLevel, 0, id, amount);
    }

    /// <summary>
    /// Zero sentences give an empty string, and a negative number throws.
    /// </summary>
    public static string Text(int sentences) =>
        string.Join(
            ' ',
            Enumerable.Repeat("Clear stages to earn <color=#c9304e>gold</color>, and spend it well.", sentences)
        );

    /// <summary>That many rewards of mixed kinds.</summary>
    public static List<ResourceData> Rewards(int count)
    {
        // Kinds repeat after seven: index 7 is Gem again, with amount 8. Index 1 alone gets the
        // huge amount, so Rewards(3) holds 1 Gem, the huge Gold and 3 Equipment, and Rewards(0) is
        // an empty list.
        ResourceType[] types =
        [
            ResourceType.Gem,
            ResourceType.Gold,
            ResourceType.Equipment,
            ResourceType.Energy,
            ResourceType.HeroFragment,
            ResourceType.PetFragment,
            ResourceType.Hammer,
        ];
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => Of(types[index % types.Length], index == 1 ? HugeAmount : index + 1)),
        ];
    }
}

/*
 * Gives rarities by resource type alone, and by id for crops. ResourceLook.FrameOf asks Frames
 * before it reads any config, so an entry there overrides the tables, while ResourceDetails turns
 * to Titles only after the config has given no rarity. The two lists therefore differ on purpose
 * in use, and a type added to one isn't added to the other. Both are RarityByType, which is filled
 * once in its constructor and only read afterwards.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Screens.Common;

/// <summary>The rarities that resources are shown with when no table row gives them one.</summary>
internal static class ResourceRarities
{
    // The frames that are fixed by type, whatever the resource table says.
    // csharpier-ignore
    public static readonly RarityByType Frames = new(
        (RarityType.Common, [Gold, SeasonPassExp, Energy, PetFood, BronzeChest, GoldBySkillTreePercent]),
        (RarityType.Uncommon, [RareKey, Design, SilverChest, TreasureRankingPoint, PetBuildSpirit,
            EventJackPotResource, BattlePassJackPotPoint, SkipTalentTimeTicket]),
        (RarityType.Rare, [AwakenStone, CollectibleMaterial, GoldChest, Dust, Torch, Axe, Bomb, BookDragon, BookGhost,
            BookKnight, BookRanger, BookSkeleton, PlantHarvestSeedNormal, PlantHarvestSilverTicket]),
        (RarityType.Epic, [GoldTicket, PurpleTicket, PetTicket, ChestTicket, PetChest, DustTicket, Hammer,
            PvpPlayTicket, DungeonDiveTicket, Horseshoe, BingoEvent, FishingEventSilverCoin, PlantHarvestGoldTicket,
            PlantHarvestBooster, PlantHarvestResetShopTicket, ChestInventory, ChestBrandInventory]),
        (RarityType.Legend, [Gem, EpicKey, LegendKey, EggPet, GemChest, DarkmoonTicket, AdventureEventLuckyCoin,
            BrandGachaResource, BrandScroll, AdventureEventLuckyCoinSecond, BingoNormalCard, BingoRare,
            FishingEventGoldCoin]),
        (RarityType.Mythic, [PetBuildStone, Rovoduziv, DarkmoonGoldTicket, PurpleFlower, PurpleFlowerSecond,
            BingoSpecialCard, PlantHarvestSeedPremium])
    );

    // The colour of an info box's title, for a resource without a row.
    // csharpier-ignore
    public static readonly RarityByType Titles = new(
        (RarityType.Uncommon, [RareKey, Design, SilverChest, TreasureRankingPoint, PetBuildSpirit,
            EventJackPotResource, BattlePassJackPotPoint]),
        (RarityType.Rare, [AwakenStone, CollectibleMaterial, GoldChest, Dust, Torch, Axe, Bomb, BookDragon, BookGhost,
            BookKnight, BookRanger, BookSkeleton]),
        (RarityType.Epic, [GoldTicket, PurpleTicket, PetTicket, ChestTicket, PetChest, DustTicket, Hammer,
            PvpPlayTicket, DungeonDiveTicket, Horseshoe, ChestInventory, ChestBrandInventory, MiningPickaxe,
            MiningBomb, MiningDrill, BingoEvent, FishingEventBait]),
        (RarityType.Legend, [Gem, EpicKey, LegendKey, EggPet, GemChest, DarkmoonTicket, AdventureEventLuckyCoin,
            BrandGachaResource, BrandScroll, AdventureEventLuckyCoinSecond, BingoNormalCard, BingoRare]),
        (RarityType.Mythic, [PetBuildStone, Rovoduziv, DarkmoonGoldTicket, BrandHeroFragment, BrandPetFragment,
            PurpleFlower, PurpleFlowerSecond, BingoSpecialCard])
    );

    /// <summary>
    /// Serves both the frame and the info box's title, so a crop has the same rarity in each where
    /// no row overrides it. An id outside 1001 to 1006 counts as Common.
    /// </summary>
    public static RarityType OfCrop(int cropId) =>
        cropId switch
        {
            1001 or 1002 => RarityType.Rare,
            1003 or 1004 => RarityType.Epic,
            1005 => RarityType.Legend,
            1006 => RarityType.Mythic,
            _ => RarityType.Common,
        };
}

/// <summary>
/// Rarities by resource type, in an array rather than a dictionary keyed by the two enumerations, whose code would be
/// compiled for them on the first window that shows a resource.
/// </summary>
internal sealed class RarityByType
{
    /// <summary>
    /// Marks a type without a rarity. Zero wouldn't do, since it is also the value of
    /// default(RarityType) and couldn't be told from a real entry.
    /// </summary>
    private const int NONE = -1;

    /// <summary>
    /// Indexed by the number behind the ResourceType; holds the number behind its rarity, or NONE.
    /// </summary>
    private readonly int[] _rarities;

    /// <exception cref="ArgumentException">A type is given twice.</exception>
    public RarityByType(params (RarityType Rarity, ResourceType[] Types)[] rows)
    {
        // Starts below zero so that no rows at all make an empty array. Types numbered 3 and 7
        // make one of eight slots, six of them left at NONE.
        var highest = -1;
        foreach (var (_, types) in rows)
        foreach (var type in types)
            highest = Math.Max(highest, (int)type);
        _rarities = new int[highest + 1];
        // Must come before the rows are written: a new array holds zeros, which the check for
        // repeats below would take for entries.
        Array.Fill(_rarities, NONE);
        foreach (var (rarity, types) in rows)
        foreach (var type in types)
        {
            // A type repeated under the same rarity is refused too. As the tables are static, a
            // repeat shows up as a failed type initialisation when they are first used.
            if (_rarities[(int)type] != NONE)
                throw new ArgumentException($"{type} is given a rarity twice.", nameof(rows));
            _rarities[(int)type] = (int)rarity;
        }
    }

    public bool TryGetValue(ResourceType type, out RarityType rarity)
    {
        var index = (int)type;
        // The range is tested before the array is read, because a type numbered above the highest
        // one listed has no slot and simply counts as not found.
        var found = index >= 0 && index < _rarities.Length && _rarities[index] != NONE;
        rarity = found ? (RarityType)_rarities[index] : default;
        return found;
    }

    /// <summary>
    /// A type without an entry gives the enum's default, which looks like any other answer. Use
    /// TryGetValue where the difference matters, as FrameOf does.
    /// </summary>
    public RarityType GetValueOrDefault(ResourceType type) => TryGetValue(type, out var rarity) ? rarity : default;
}

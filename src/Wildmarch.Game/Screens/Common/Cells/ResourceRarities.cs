using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Screens.Common;

/// <summary>The rarities that resources are shown with when no table row gives them one.</summary>
internal static class ResourceRarities
{
    // The frames that are fixed by type, whatever the resource table says.
    // csharpier-ignore
    public static readonly Dictionary<ResourceType, RarityType> Frames = Index(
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
    public static readonly Dictionary<ResourceType, RarityType> Titles = Index(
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

    public static RarityType OfCrop(int cropId) =>
        cropId switch
        {
            1001 or 1002 => RarityType.Rare,
            1003 or 1004 => RarityType.Epic,
            1005 => RarityType.Legend,
            1006 => RarityType.Mythic,
            _ => RarityType.Common,
        };

    private static Dictionary<ResourceType, RarityType> Index(
        params (RarityType Rarity, ResourceType[] Types)[] rows
    ) => rows.SelectMany(row => row.Types, (row, type) => (type, row.Rarity)).ToDictionary();
}

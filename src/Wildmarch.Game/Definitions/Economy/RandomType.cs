namespace Wildmarch.Definitions;

/// <summary>The purpose of a random draw. Every member but None has its own saved, seeded stream.</summary>
public enum RandomType
{
    None = 0,
    Common = 1,
    SEquipmentChest = 2,
    SecretChestEquipment = 3,
    Brand = 4,
    BrandLuckyPrize = 5,
    DungeonChest = 6,
    ChestBrand1 = 7,
    ChestBrand2 = 8,
    ChestBrand3 = 9,
    WeekendSlotMachine = 10,
    Adventure1 = 11,
    Adventure2 = 12,
    Adventure3 = 13,
    BingoDraw = 14,
    BingoBingo = 15,
    BingoDrawOrder = 16,
    BingoTypeOrder = 17,
    DiceRoll = 18,
    FishingEvent = 19,
    GenerateGemstone = 20,
    PetChest = 49,
    GemChest = 50,
    PlantingPlantHarvest = 51,
    RefreshPricePlantHarvest = 52,
    HeroQuestFill = 53,
    PetBuild = 54,
}

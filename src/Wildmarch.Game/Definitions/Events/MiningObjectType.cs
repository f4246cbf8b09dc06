namespace Wildmarch.Definitions;

/// <summary>What a cell of the mining grid holds.</summary>
public enum MiningObjectType
{
    None = 0,
    Bubble = 1,
    SilverGem = 2,
    GoldGem = 3,
    Pickaxe = 4,
    GachaBrand = 5,
    GachaLegendEquipment = 6,
    Gem = 7,
    Chest = 8,
    Rock = 9,
    RockBroken = 10,
    GrassRoot = 11,
    Grass = 12,
    ChestOpened = 13,
    MiningBomb = 14,
    MiningDrill = 15,
}

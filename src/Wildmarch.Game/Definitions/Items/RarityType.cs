namespace Wildmarch.Definitions;

/// <summary>The rarity of equipment, heroes, pets, cards, chests and brands.</summary>
public enum RarityType
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legend = 4,
    Mythic = 5,
    Immortal = 6,
    Arcana = 7,
    Transcend = 8,
}

/*
 * Numbers the collectible sets, keeping 0 for no set, so a default value belongs to none of them.
 */
namespace Wildmarch.Definitions;

/// <summary>The set a collectible belongs to.</summary>
public enum CollectibleSetType
{
    None = 0,
    SpiritBlessing = 1,
    PiratesKingCollection = 2,
    ExoticTreasure = 3,
    GladiatorWill = 4,
    ArcanaSet = 5,
    MythicLegacy = 6,
    AlchemicalCreation = 7,
    GoldTycoon = 8,
    SourceOfMiracle = 9,
    TwilightEnd = 10,
    PaladinVigil = 11,
    SpecialCollectibles = 12,
}

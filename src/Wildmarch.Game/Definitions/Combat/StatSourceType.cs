/*
 * Tags a contribution to a stat with its origin. The numbers are explicit, so inserting a source
 * in the middle leaves the others unchanged.
 */
namespace Wildmarch.Definitions;

/// <summary>Where a contribution to a stat comes from.</summary>
public enum StatSourceType
{
    None = 0,
    Hero = 1,
    Equipment = 2,
    EquipmentSet = 3,
    Upgrade = 4,
    Blessing = 5,
    Skill = 6,
    CardBuff = 7,
    StatusEffect = 8,
    Pet = 9,
    SpecialStage = 10,
    Artifact = 11,
    SkillTree = 12,
    Perk = 13,
    Glow = 14,
    Revive = 15,
    HeroSkill = 16,
    BrandPet = 17,
    BrandHero = 18,
    Gem = 19,
}

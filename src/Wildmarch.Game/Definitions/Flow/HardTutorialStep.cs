/*
 * Numbers the guided tutorial's steps in three separate ranges: 1 to 16, 100 to 101 and 1000 to
 * 1009. Renumbering a member would make an existing save point at another step. Zero, the enum's
 * default, names none.
 */
namespace Wildmarch.Definitions;

/// <summary>The steps of the guided tutorial. The values are stored in the save.</summary>
public enum HardTutorialStep
{
    StartBattle = 1,
    SkillTree = 2,
    Shop = 3,
    Equipment = 4,
    EquipmentEquip = 5,
    Blessing = 6,
    SeasonPassFirstClaim = 7,
    SeasonPassSecondClaim = 8,
    Hero = 9,
    HeroUpgrade = 10,
    ChapterChest = 11,
    FreeX2Speed = 12,
    Travel = 13,
    StarterPack = 14,
    Chest = 15,
    Deforest = 16,
    Wellcome = 100,
    SelectCard = 101,
    PuzzleGamePlay = 1000,
    PuzzleGameCollect = 1001,
    ClaimFirstChest = 1002,
    OpenPetFeature = 1003,
    OpenArtifactFeature = 1004,
    OpenGlowFeature = 1005,
    OpenPetEgg = 1006,
    EquipPet = 1007,
    OpenBrandFeature = 1008,
    OpenGemstoneFeature = 1009,
}

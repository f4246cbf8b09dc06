namespace Wildmarch.Definitions;

/// <summary>The hints that don't block the player. The values are saved.</summary>
public enum SoftTutorialStep
{
    SkillTree = 0,
    Gacha = 1,
    ChallengeTower = 3,
    DungeonEnergy = 4,
    EquipmentEquip = 5,
    DungeonPet = 6,
    Fight = 7,
    Event = 8,
    EquipPet = 9,
    DungeonChest = 10,
    GameplayButton = 11,
    DungeonDust = 12,
}

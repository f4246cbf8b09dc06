namespace Wildmarch.Definitions;

/// <summary>The mode as result windows and backgrounds see it.</summary>
public enum GameModeType
{
    Default = 0,
    TowerChallenge = 1,
    EnergyDungeon = 2,
    PetDungeon = 3,
    ChestDungeon = 4,
    DustDungeon = 5,
    DungeonDive = 6,
    PvP = 99,
}

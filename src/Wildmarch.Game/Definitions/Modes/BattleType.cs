namespace Wildmarch.Definitions;

/// <summary>The mode of the battle about to start.</summary>
public enum BattleType
{
    None = 0,
    Demo = 1,
    Campaign = 2,
    TowerChallenge = 3,
    EnergyDungeon = 4,
    PetDungeon = 5,
    ChestDungeon = 6,
    DustDungeon = 7,
    DungeonDive = 8,
    SealBattle = 9,
    PvP = 99,
}

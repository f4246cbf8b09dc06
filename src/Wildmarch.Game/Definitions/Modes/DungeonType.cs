namespace Wildmarch.Definitions;

/// <summary>The four resource dungeons.</summary>
public enum DungeonType
{
    None = -1,
    EnergyDungeon = 0,
    PetDungeon = 1,
    ChestDungeon = 2,
    DustDungeon = 3,
}

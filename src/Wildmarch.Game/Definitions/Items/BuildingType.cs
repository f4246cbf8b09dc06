/*
 * Numbers the buildings from 0 to 15 without gaps; 0 is the main building, so a default value
 * names a real building, not "none".
 */
namespace Wildmarch.Definitions;

/// <summary>The buildings of the base.</summary>
public enum BuildingType
{
    MainBuilding = 0,
    DungeonPortal = 1,
    RequestBoard = 2,
    TeleportationPortal = 3,
    TrainingGround = 4,
    Pub = 5,
    GuardianStatue = 6,
    GoldMine = 7,
    WoodCamp = 8,
    EmeraldMine = 9,
    StorageFacility = 10,
    Blacksmith = 11,
    StorageFirst = 12,
    StorageSecond = 13,
    StorageThird = 14,
    PvpBuilding = 15,
}

namespace Wildmarch.Definitions;

/// <summary>A feature that opens as the player progresses.</summary>
public enum FeatureUnlockedType
{
    Gacha = 0,
    PortalGate = 1,
    RequestBoard = 2,
    BaseMainBuilding = 4,
    ManagerHero = 5,
    ManagerTeam = 6,
    AdventureMap = 7,
    Camp = 8,
}

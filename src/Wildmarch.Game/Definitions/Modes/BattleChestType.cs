namespace Wildmarch.Definitions;

/// <summary>The chest a campaign stage offers.</summary>
public enum BattleChestType
{
    None = 0,
    ChestCommon = 1,
    ChestLegend = 2,
    ChestMythic = 3,
}

namespace Wildmarch.Definitions;

/// <summary>The luck grade of a stat-random stage.</summary>
public enum BattleLuckType
{
    Normal = 0,
    BadLuck = 1,
    SmallLuck = 2,
    BigLuck = 3,
    Jackpot = 4,
}

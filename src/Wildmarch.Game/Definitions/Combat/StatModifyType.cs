namespace Wildmarch.Definitions;

/// <summary>How a stat value applies: as a flat bonus, or as a share of the base.</summary>
public enum StatModifyType
{
    BaseBonus = 0,
    BaseMultiply = 1,
}

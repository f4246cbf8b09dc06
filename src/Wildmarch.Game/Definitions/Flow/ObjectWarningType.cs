namespace Wildmarch.Definitions;

/// <summary>What an off-screen warning points at.</summary>
public enum ObjectWarningType
{
    Chest = 0,
    EnemyTarget = 1,
}

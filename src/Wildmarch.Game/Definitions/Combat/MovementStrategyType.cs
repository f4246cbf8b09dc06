namespace Wildmarch.Definitions;

/// <summary>How a spawned hero, pet or glow moves.</summary>
public enum MovementStrategyType
{
    GoToFormation = 0,
    GoToAttackTarget = 1,
}

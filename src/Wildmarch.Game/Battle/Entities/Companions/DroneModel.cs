namespace Wildmarch.Battle.Entities;

/// <summary>A drone's numbers.</summary>
/// <param name="TargetRange">How far from its idle point it looks for targets.</param>
/// <param name="AttackRange">The radius of its orbit round a target.</param>
/// <param name="AttackSpeed">Shots a second.</param>
/// <param name="AttackMax">Shots before it leaves.</param>
public sealed record DroneModel(
    float TargetRange,
    float AttackRange,
    float AttackSpeed,
    float MoveSpeed,
    float AttackDamagePercent,
    int AttackMax
);

public enum DroneState
{
    None,
    Appear,
    Idle,
    MoveToIdle,
    Approaching,
    Orbiting,
}

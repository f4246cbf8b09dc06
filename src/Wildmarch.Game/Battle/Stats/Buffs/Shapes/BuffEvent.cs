namespace Wildmarch.Battle.Stats;

/// <summary>The moments of a battle that a passive buff can answer.</summary>
[Flags]
internal enum Moment
{
    HealthChange = 1 << 0,
    Kill = 1 << 1,
    Attack = 1 << 2,

    /// <summary>The owner was hit, or blocked a hit.</summary>
    Hit = 1 << 3,
    HitTarget = 1 << 4,
    MultiAttack = 1 << 5,
    Counter = 1 << 6,
    Crit = 1 << 7,
    Revive = 1 << 8,
    Skill = 1 << 9,
    StartTurn = 1 << 10,
    EndTurn = 1 << 11,
    StartWave = 1 << 12,
    EndWave = 1 << 13,
    StartStage = 1 << 14,
    EndStage = 1 << 15,
    StartRage = 1 << 16,
    EndRage = 1 << 17,
    StartGame = 1 << 18,
}

/// <summary>One moment, as one passive buff sees it.</summary>
internal readonly record struct BuffEvent(BuffModel Buff, Moment Moment, DamageSource Source, Entity? Target)
{
    public CharacterModel Owner => Buff.Owner;
    public float Value => Buff.BuffItem.StatValue;
    public float Condition => Buff.BuffItem.ConditionValue;
}

namespace Wildmarch.Battle.Entities;

/// <summary>A character's health changed.</summary>
public readonly record struct BattleHPChangeMessage(CharacterEntity Entity) : IMessage;

/// <summary>An enemy or boss died, by which damage source, and its respawn delay.</summary>
public readonly record struct EnemyDiedMessage(EnemyEntity EnemyEntity, DamageSource DamageSource, float RespawnDelay)
    : IMessage
{
    public bool IsEnemy => EnemyEntity.Model.EntityType == EntityType.Enemy;
    public bool IsBoss => EnemyEntity.IsBoss;
}

/// <summary>An enemy or boss was hit.</summary>
public readonly record struct EnemyGetHitMessage(EnemyEntity EnemyEntity) : IMessage
{
    public bool IsEnemy => EnemyEntity.Model.EntityType == EntityType.Enemy;
    public bool IsBoss => EnemyEntity.IsBoss;
}

/// <summary>A boss appeared in a wave.</summary>
public readonly record struct FocusBossAppearMessage(EnemyEntity EnemyEntity) : IMessage;

/// <summary>A hero died, and its respawn delay.</summary>
public readonly record struct HeroDiedMessage(HeroEntity HeroEntity, float RespawnDelay) : IMessage;

/// <summary>A hero was hit.</summary>
public readonly record struct HeroGetHitMessage(HeroEntity HeroEntity) : IMessage;

/// <summary>A battle object was destroyed, by a skill or not, and its respawn delay.</summary>
public readonly record struct ObjectDestroyedMessage(ObjectModel ObjectModel, float RespawnDelay, bool IsDestroyBySkill)
    : IMessage;

/// <summary>A stat of a character changed.</summary>
public readonly record struct StatChangeMessage(CharacterModel CharacterModel, StatType StatType) : IMessage;

/// <summary>Cast an active skill at a position, or let the target be found.</summary>
public readonly record struct CastSkillMessage(
    SkillModel CastSkillModel,
    Vector2 Position,
    bool AutoFindPosition,
    bool LockX,
    bool LockY
) : IMessage;

/// <summary>The player selected an active skill slot.</summary>
public readonly record struct SelectSkillMessage(SkillModel Id) : IMessage;

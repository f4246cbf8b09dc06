/*
 * Carries the numbers of one character level as plain data, with nothing computed here. The shared
 * base lets code handle heroes, enemies, bosses, pets and glows alike, while subclasses add what
 * only their kind has. Setters stay open, unlike the init-only table rows, so a change made
 * through one reference is seen by whoever holds the same object.
 */
namespace Wildmarch.Config;

/// <summary>A character's base stats at one level.</summary>
public class CharacterLevelStats
{
    public float Hp { get; set; }
    public float AttackDamage { get; set; }
    public float FixedDamageReduction { get; set; }
    public float DamageReduction { get; set; }
    public float AttackRange { get; set; }
    public float AttackSpeed { get; set; }
    public float MoveSpeed { get; set; }
    public float CritChance { get; set; }
    public float CritDamage { get; set; }
    public float Evasion { get; set; }
    public float LifeSteal { get; set; }
    public float ArmorPenetration { get; set; }
    public float MultiActionChance { get; set; }
    public float MoveRange { get; set; }
    public float RagePoint { get; set; }
    public float RageBasicRestore { get; set; }
    public float CounterAttackChance { get; set; }
    public float ControlImmunityRate { get; set; }
    public float DamageBonus { get; set; }
}

/// <summary>
/// No level number is kept here: in HeroConfigItem.LevelStats the position tells it, so index 4 is
/// level 5 and the order of rows must not change.
/// </summary>
public sealed class HeroLevelStats : CharacterLevelStats
{
    /// <summary>The dust paid to leave this level.</summary>
    public float DustCost { get; set; }
    public float ChopDamage { get; set; }
    public float ChopSpeed { get; set; }
    public float MiningDamage { get; set; }
    public float MiningSpeed { get; set; }
    public float CooldownReduction { get; set; }
}

public class EnemyLevelStats : CharacterLevelStats
{
    /// <summary>The battle experience dropped on death.</summary>
    public ResourceData ExpResourcesData { get; set; } = new();
}

public sealed class BossLevelStats : EnemyLevelStats;

public sealed class PetLevelStats : CharacterLevelStats
{
    public float CooldownReduction { get; set; }
}

public sealed class GlowLevelStats : CharacterLevelStats
{
    public float CooldownReduction { get; set; }
}

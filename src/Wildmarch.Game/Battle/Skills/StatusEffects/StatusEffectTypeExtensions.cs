using static Wildmarch.Definitions.StatusEffectType;

namespace Wildmarch.Battle.Skills;

/// <summary>The groups of status effects that immunities and cleansing speak of, and where each is shown.</summary>
public static class StatusEffectTypeExtensions
{
    public static bool IsHardCCStatusEffect(this StatusEffectType type) => type is Stun or Freeze;

    public static bool IsNegativeStatusEffect(this StatusEffectType type) =>
        type.IsHardCCStatusEffect() || type is BurnAttack or PoisonAttack or LeviathanMark or Chill or BleedingAttack;

    /// <summary>How far up a character the type's visual sits: 0 at the feet, 1 over the head.</summary>
    public static float VisualHeight(this StatusEffectType type) =>
        type switch
        {
            FireShield or Freeze or NegativeStatusEffectRemove or RagePower or Chill => 0,
            BurnAttack
            or PoisonAttack
            or IcySpike
            or AttackBuffNonDuration
            or Vulnerability
            or DamageReductionNonDuration
            or LeviathanMark
            or BleedingAttack => 0.5f,
            _ => 1,
        };
}

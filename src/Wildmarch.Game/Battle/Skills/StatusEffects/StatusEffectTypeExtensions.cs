namespace Wildmarch.Battle.Skills;

/// <summary>The groups of status effects that immunities and cleansing speak of.</summary>
public static class StatusEffectTypeExtensions
{
    public static bool IsHardCCStatusEffect(this StatusEffectType type) =>
        type is StatusEffectType.Stun or StatusEffectType.Freeze;

    public static bool IsNegativeStatusEffect(this StatusEffectType type) =>
        type.IsHardCCStatusEffect()
        || type
            is StatusEffectType.BurnAttack
                or StatusEffectType.PoisonAttack
                or StatusEffectType.LeviathanMark
                or StatusEffectType.Chill
                or StatusEffectType.BleedingAttack;
}

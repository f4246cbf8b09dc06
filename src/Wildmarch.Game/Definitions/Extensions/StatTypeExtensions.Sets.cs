using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Definitions;

public static partial class StatTypeExtensions
{
    /// <summary>Whether the stat is shown as a percentage; the others are amounts, counts (such as energy) or seconds.</summary>
    public static bool IsPercentValue(this StatType stat) =>
        stat
            is not (
                HealthPoint
                or FixedDamageReduction
                or AttackDamage
                or BurnDurationBonus
                or PoisonDurationBonus
                or BleedingDurationBonus
                or RageBasicRestore
                or RageDurationBonus
                or DaggerCooldown
                or DaggerSupperSlowDuration
                or LightingBoltCooldown
                or FireStrikeCooldown
                or FireStrikeDurationBurnMore
                or LightSpearCooldown
                or IcySpikeTurnCooldown
                or LightingBoltRealCooldown
                or StraightLaserBuffDuration
                or BonusAfkTime
                or BonusLimitEnergy
                or FireStrikeLeviathanCooldown
            );

    /// <summary>The base stat that a conditional buff counts towards. Any other stat counts towards itself.</summary>
    public static StatType StatTypeByBuff(this StatType stat) =>
        stat switch
        {
            AttackDamageIncreaseForEachTurn
            or AttackDamageFirstAttackOnWave
            or AttackDamageIncreaseNextStage
            or AttackDamageFirstAttackOnStage
            or AttackDamageIncreaseWhenMultiAttack
            or AttackDamageIncreaseWhenMultiAttackOrCrit
            or PetDamageBuffWhenKill
            or AttackDamageIncreaseWhenHpAbove
            or AttackDamageIncreaseWhenHpEqual
            or AttackDamageIncreaseWhenHpBelow
            or AttackDamageIncreaseForEachKill
            or AttackDamageIncreaseStartStage
            or AttackDamageIncreaseWhenBasicCrit
            or AttackDamageIncreaseWhenRevive
            or AttackDamageIncreaseWhenSkillCrit
            or AttackDamageIncreaseWhenTargetHpBelow
            or AttackDamageIncreaseWhenAttacked
            or AttackDamageIncreaseWhenSkillAttacked
            or AttackDamageIncreaseWhenDuration
            or AttackDamageIncreaseByCurrentHp
            or AttackDamageIncreaseWhenAttackedCount
            or AttackDamageIncreaseForEachKillRage
            or AttackDamageIncreaseWhenTargetHpAbove
            or ShieldConvertToDamage => AttackDamage,
            EnhancedRecovery
            or HealByAttackDamageEachTurn
            or HealEveryAttack
            or HitRecovery
            or CriticalRecovery
            or Resilience
            or HealByAttackDamageOnceWhenHpBelow
            or HealEveryCounterWhenHpBelow
            or HealEveryKillWhenHpBelow
            or HealOnceWhenHpBelow
            or HealInSecondWhenHpBelow30
            or HealEveryKillWhenChance
            or HealEveryDuration
            or HealWhenBasicAttackCrit => Heal,
            DamageReductionIncreaseWhenHit
            or DamageReductionNextTurnAfterCounter
            or DamageReductionIncreaseWhenCounter
            or DamageReductionIncreaseWhenDuration
            or DamageReductionWhenHpBelow
            or DamageReductionIncreaseOnceWhenHpBelow => DamageReduction,
            CritChanceOnStageEnd
            or CritChanceIncreaseWhenCrit
            or CritChanceIncreaseWhenRage
            or CritChanceEveryAttack
            or CritChanceIncreaseWhenHpBelow => CritChance,
            CritDamageIncreaseWhenCrit or CritDamageIncreaseWhenSkillCrit => CritDamage,
            BuffShieldWhenCounter
            or BuffShieldWhenRageTrigger
            or BuffShieldWhenStartStage
            or BuffShieldWhenHpBelow
            or BuffShieldWhenAttacked
            or BuffShieldWhenTakeDamage => ShieldPoint,
            MultiAttackChanceIncreaseWhenMultiAttack or MultiAttackChanceIncreaseWhenDuration => MultiAttackChance,
            CounterAttackChanceIncreaseWhenCounterAttack
            or SwiftRevenge
            or CounterAttackChanceIncreaseWhenHpBelow
            or CounterAttackChanceIncreaseWhenAttack => CounterAttackChance,
            LifeStealChanceIncreaseWhenCounterAttack or LifeStealChanceIncreaseWhenHPBelow => LifeStealChance,
            LifeStealIncreaseWhenHPBelow => LifeSteal,
            HealthPointEveryAttack or HealthPointEveryKill => HealthPoint,
            EvasionIncreaseWhenHpBelow => Evasion,
            DefenseIncreaseWhenHpBelow or DefenseIncreaseWhenRevive => FixedDamageReduction,
            CounterAttackDamageIncreaseWhenCounter or CounterAttackDamageIncreaseByCurrentShield =>
                CounterAttackDamageBonus,
            GetMoreDamageIncreaseWhenHpBelow => GetMoreDamage,
            SkillDamageIncreaseWhenTargetHpBelow or SkillDamageIncreaseWhenRageTrigger => SkillDamage,
            BoltDamageIncreaseWhenBoltTrigger => LightingBoltDamage,
            BoltDamageRealIncreaseWhenBoltRealTrigger => LightingBoltRealDamage,
            GlobalAttackDamageIncreaseWhenTriggerSkill => GlobalAttackDamage,
            GlobalMultiAttackDamageIncreaseWhenMultiAttack => GlobalMultiAttackDamage,
            GlobalBurnDamageIncreaseWhenFireStrike => GlobalBurnDamage,
            BasicCritChanceIncreaseWhenDaggerHit or BasicCritChanceIncreaseWhenBasicCrit => BasicCritChanceBonus,
            BasicCritDamageIncreaseWhenDaggerHit or BasicCritDamageIncreaseWhenBasicCrit => BasicCritDamageBonus,
            MultiAttackDamageIncreaseWhenMultiAttack => MultiAttackDamageBonus,
            BlockDamageChanceWhenRevive or BlockDamageChanceWhenDuration => BlockDamageChance,
            BuffMoveSpeedWhenHpBelow => MoveSpeed,
            BuffAttackSpeedWhenHpBelow => AttackSpeed,
            PetDamageIncreaseWhenDuration => PetDamage,
            InstantlyKillIncreaseWhenHpBelow => InstantlyKill,
            BasicDamageIncreaseWhenComboOrCrit => BasicDamageBonus,
            ShieldEffectBonusWhenHpBelow => ShieldEffectBonus,
            RageDamageIncreaseWhenRageTrigger or RageDamageIncreaseWhenTargetHpBelow => RageDamageBonus,
            InvincibleWhenStartStage => Invincible,
            _ => stat,
        };

    /// <summary>
    /// Whether the stat has behaviour of its own, beyond being added up: every conditional buff, and the stats below
    /// that count towards no base stat.
    /// </summary>
    public static bool IsSpecialStat(this StatType stat) =>
        stat.StatTypeByBuff() != stat
        || stat
            is CardActive
                or GlobalDroneDamage
                or DroneDamage
                or BlockFirstAttackOnWave
                or BuffShieldWhenDuration
                or SkillAttackTriggerSkillGetMoreDamage
                or BasicAttackTriggerBasicGetMoreDamage
                or BasicAttackTriggerShieldByHpPercent
                or RageShockDischargeWhenBolt
                or RageIncreaseWhenStartStage
                or RageRestoreWhenBasicCrit
                or RageReduceWhenTargetGetRageSkill
                or RageIncreaseWhenEndRage
                or ReviveWithHpOnce;
}

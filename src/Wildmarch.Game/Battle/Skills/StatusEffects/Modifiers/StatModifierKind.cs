/*
 * Describes stat-changing effects as data, so that StatModifierModel can run them all with one
 * effect class. The model looks up its type in All when it is built, and takes from the kind the
 * stat, the way it is modified, whether it is timed and whether it stacks. Its effect reads the
 * remaining settings as it starts, takes hits and finishes. Kinds are shared between models, so
 * they hold only settings and no state of a running effect.
 */
using static Wildmarch.Definitions.StatusEffectType;

namespace Wildmarch.Battle.Skills;

/// <summary>What sets one stat-changing status effect apart from the others.</summary>
/// <param name="Stat">The stat it writes; none for a mark that only the damage formula reads.</param>
public sealed record StatModifierKind(StatType Stat)
{
    /// <summary>
    /// A template for the entries below, which copy its two hooks and replace the stat. It must
    /// stay above All: static initializers run in textual order, and a null template would make the
    /// "with" expressions throw.
    /// </summary>
    private static readonly StatModifierKind Exposing = new(StatType.None)
    {
        OnStart = receiver => receiver.StartGettingGetMoreDamage(),
        OnFinish = receiver => receiver.StopGettingGetMoreDamage(),
    };

    /// <summary>
    /// A type used with StatModifierModel needs an entry here, since the indexer throws
    /// KeyNotFoundException for a missing key.
    /// </summary>
    public static IReadOnlyDictionary<StatusEffectType, StatModifierKind> All { get; } =
        new Dictionary<StatusEffectType, StatModifierKind>
        {
            [AttackBuff] = new(StatType.AttackDamage) { EndsWithStage = true },
            [BasicCritChanceBuff] = new(StatType.BasicCritChanceBonus),
            [BasicDamageBuff] = new(StatType.BasicDamageBonus) { EndsWithStage = true },
            [MultiAttackChance] = new(StatType.MultiAttackChance) { EndsWithStage = true },
            [SkillCritChanceBuff] = new(StatType.SkillCritChanceBonus),
            [SkillDamageBuff] = new(StatType.SkillDamage) { EndsWithStage = true },
            [DamageReductionBuff] = new(StatType.DamageReduction),
            [DamageReductionNonDuration] = new(StatType.DamageReduction) { IsTimed = false },
            [Exposed] = new(StatType.GetMoreDamage),
            [Vulnerability] = new(StatType.None),
            [HealReduce] = new(StatType.HealEffectBonus) { EndsWithStage = true, TakesNegativeValue = true },
            [GetMoreComboDamage] = new(StatType.GetMoreDamage)
            {
                EndsWithStage = true,
                OnlyDuring = DamageSource.FromMultiAttack,
            },

            [GetMoreDamage] = Exposing with
            {
                Stat = StatType.GetMoreDamage,
            },
            [CritGetMoreDamage] = Exposing with { Stat = StatType.CritGetMoreDamage },
            [SkillGetMoreDamage] = Exposing with { Stat = StatType.SkillGetMoreDamage },
            [GetMoreDamageForFlying] = Exposing with { Stat = StatType.AttackDamageBonusForFlying },
            [GetMoreDamageForGround] = Exposing with { Stat = StatType.AttackDamageBonusForGround },
            [BasicGetMoreDamageNonDuration] = Exposing with { Stat = StatType.BasicGetMoreDamage, IsTimed = false },
            [SkillGetMoreDamageNonDuration] = Exposing with { Stat = StatType.SkillGetMoreDamage, IsTimed = false },
            [GetMoreDamageNonDuration] = Exposing with
            {
                Stat = StatType.BasicGetMoreDamage,
                IsTimed = false,
                Stacks = true,
            },

            [CritChanceBuffNonDuration] = ForTheStage(StatType.CritChance),
            [ComboCounterBuffNonDuration] = ForTheStage(StatType.MultiAttackChance) with
            {
                SecondStat = StatType.CounterAttackChance,
            },
            [AttackBuffNonDuration] = ForTheStage(StatType.AttackDamage) with
            {
                ModifyType = StatModifyType.BaseMultiply,
                OnStart = receiver => receiver.StartBerserkPower(),
            },

            [Harden] = new(StatType.DamageReduction)
            {
                OnStart = receiver => receiver.StartHarden(),
                OnFinish = receiver => receiver.StopHarden(),
            },
            [BlockDamage] = new(StatType.BlockDamageChance)
            {
                OnStart = receiver => receiver.StartGettingInvicibility(),
                OnFinish = receiver => receiver.StopGettingInvicibility(),
            },
        };

    /// <summary>
    /// Held next to the main stat, but only when the model's SecondValue is above 0. ModifyType is
    /// not applied to it.
    /// </summary>
    public StatType SecondStat { get; private init; }
    /// <summary>
    /// The default for a model of this kind; a model can set its own StatModifyType when it is
    /// created.
    /// </summary>
    public StatModifyType ModifyType { get; private init; } = StatModifyType.BaseBonus;
    /// <summary>
    /// When false, the model passes on a null duration, whatever number its caller gave.
    /// </summary>
    public bool IsTimed { get; private init; } = true;
    public bool EndsWithStage { get; private init; }

    /// <summary>Applications from one source add their values, up to the model's stack limit.</summary>
    public bool Stacks { get; private init; }
    /// <summary>
    /// Lets any value but 0 count. Without it a value must be above 0, so -0.3 works for HealReduce
    /// but changes nothing for AttackBuff.
    /// </summary>
    public bool TakesNegativeValue { get; private init; }

    /// <summary>When set, the stat changes only for the length of a hit that carries this flag.</summary>
    public DamageSource OnlyDuring { get; private init; }
    /// <summary>
    /// Runs after the main stat is held, and only if the value counts and OnlyDuring is not set.
    /// </summary>
    public Action<CharacterEntity>? OnStart { get; private init; }
    /// <summary>
    /// Runs at the finish under the same test of the value, so a model whose value changes nothing
    /// calls neither hook.
    /// </summary>
    public Action<CharacterEntity>? OnFinish { get; private init; }

    /// <summary>
    /// The common base for stacking kinds that last until the stage ends. Callers add a second
    /// stat, a hook or another ModifyType by "with", which leaves these three settings in place.
    /// </summary>
    private static StatModifierKind ForTheStage(StatType stat) =>
        new(stat)
        {
            IsTimed = false,
            Stacks = true,
            EndsWithStage = true,
        };
}

namespace Wildmarch.Battle.Skills;

/// <summary>Grants several stat changes at once, each multiplied by the stacks. One without a duration ends with the stage.</summary>
public abstract class BuffBundleModel : StatusEffectModel
{
    private readonly BuffStatItem[] _buffs;

    protected BuffBundleModel(
        StatusEffectType type,
        IEnumerable<BuffStatItem> buffs,
        int maxStack,
        float? duration,
        float chance,
        StatSourceType sourceType,
        string? sourceId
    )
        : base(type, duration, chance, sourceType, sourceId) =>
        (_buffs, MaxStack) = ([.. buffs.Select(buff => buff.StatClone())], maxStack);

    public override bool IsStackable => true;

    /// <summary>The changes as they stand at the present number of stacks.</summary>
    public IEnumerable<BuffStatItem> Buffs =>
        _buffs.Select(buff =>
        {
            var scaled = buff.StatClone();
            scaled.StatValue *= CurrentStack;
            return scaled;
        });

    public override StatusEffect CreateEffect() => new Effect(this);

    public override void Stack(StatusEffectModel old) => AddOneStackTo(old);

    private sealed class Effect(BuffBundleModel model) : StatusEffect<BuffBundleModel>(model)
    {
        protected override bool EndsWithStage => Duration is null;

        protected override void StartAffect()
        {
            foreach (var buff in Model.Buffs)
                HoldBuff(buff);
        }
    }
}

/// <summary>A bundle of stat changes for a time.</summary>
public sealed class BuffStatIncreaseStatusEffectModel(
    IEnumerable<BuffStatItem> buffs,
    int maxStack,
    float duration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : BuffBundleModel(StatusEffectType.BuffStatIncrease, buffs, maxStack, duration, chance, sourceType, sourceId);

/// <summary>A bundle of stat changes for the rest of the stage.</summary>
public sealed class BuffStatIncreaseNonDurationStatusEffectModel(
    IEnumerable<BuffStatItem> buffs,
    int maxStack,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : BuffBundleModel(StatusEffectType.BuffStatIncreaseNonDuration, buffs, maxStack, null, chance, sourceType, sourceId);

/// <summary>The stat changes of a map's perk.</summary>
public sealed class BuffMapPerkStatusEffectModel(
    IEnumerable<BuffStatItem> buffs,
    int maxStack,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : BuffBundleModel(StatusEffectType.BuffMapPerk, buffs, maxStack, null, chance, sourceType, sourceId);

/// <summary>Raises the crit, multi-attack and counter chances for the rest of the stage. It does not stack.</summary>
public sealed class RainOfBulletStatusEffectModel(
    float basicCritChanceBonus,
    float multiAttackChanceBonus,
    float counterAttackChanceBonus,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
)
    : BuffBundleModel(
        StatusEffectType.RainOfBullet,
        Positive(
            (StatType.BasicCritChanceBonus, basicCritChanceBonus),
            (StatType.MultiAttackChance, multiAttackChanceBonus),
            (StatType.CounterAttackChance, counterAttackChanceBonus)
        ),
        0,
        null,
        chance,
        sourceType,
        sourceId
    )
{
    public override bool IsStackable => false;

    private static IEnumerable<BuffStatItem> Positive(params (StatType Stat, float Value)[] bonuses) =>
        bonuses
            .Where(bonus => bonus.Value > 0)
            .Select(bonus => new BuffStatItem { StatType = bonus.Stat, StatValue = bonus.Value });
}

namespace Wildmarch.Battle.Skills;

/// <summary>An enemy skill that never fires, and answers to changes of its owner's health instead.</summary>
public abstract class WoundStrategy<TRow> : PassiveStrategy<SkillModel<TRow>>
    where TRow : SkillDataConfigItem
{
    private const int MAX_FURY_STACKS = 10;

    protected TRow Row => Model.Row;

    protected override void InitActions() => Caster.HealthChangedEvent += (delta, _) => OnHealthChanged(delta);

    protected abstract void OnHealthChanged(float delta);

    /// <summary>More attack for the rest of the stage.</summary>
    protected void GainFury(float bonus, StatSourceType sourceType, string sourceId)
    {
        BattleSounds.TryPlay(SkillType);
        Caster.GetAffected(
            Caster,
            [
                new StatModifierModel(StatusEffectType.AttackBuffNonDuration, bonus, 0, 1, sourceType, sourceId)
                {
                    MaxStack = MAX_FURY_STACKS,
                },
            ]
        );
    }
}

/// <summary>Grows angrier, three times at most, each time it has taken so much damage.</summary>
public sealed class MadnessHealSkillStrategy : WoundStrategy<MadnessHealSkillDataConfigItem>
{
    private float _step;
    private float _damageTaken;
    private int _buffs;

    protected override void InitActions()
    {
        _step = Caster.Model.MaxHp * Row.StepHealPercent;
        base.InitActions();
    }

    protected override void OnHealthChanged(float delta)
    {
        if (delta >= 0 || Caster.IsDead)
            return;
        _damageTaken -= delta;
        if (_damageTaken < _step)
            return;
        if (_step > 0)
            _damageTaken %= _step;

        ReadOnlySpan<float> bonuses =
        [
            Row.DamageBonusPercentFirst,
            Row.DamageBonusPercentSecond,
            Row.DamageBonusPercentThird,
        ];
        if (_buffs < bonuses.Length)
            GainFury(bonuses[_buffs++], StatSourceType.StatusEffect, $"AttackBuff_{_buffs}");
    }
}

/// <summary>Raises a shield, once, when a blow leaves it low on health.</summary>
public sealed class HurtShieldSkillStrategy : WoundStrategy<HurtShieldSkillDataConfigItem>
{
    private bool _isSpent;

    protected override void OnHealthChanged(float delta)
    {
        if (_isSpent || delta >= 0 || Caster.IsDead || Caster.Model.CurrentHpPercent > Row.ConditionHpPercent)
            return;
        _isSpent = true;
        BattleSounds.TryPlay(SkillType);
        Caster.Model.BuffShield(Caster.Model.MaxHp * Row.ShieldPercentByMaxHp);
    }
}

/// <summary>Gains a stack of attack for every slice of health lost, and shows the count on a boss's bar.</summary>
public sealed class BerserkPowerSkillStrategy : WoundStrategy<BerserkPowerSkillDataConfigItem>
{
    private HealthSlices Slices => field ??= new(Caster.Model, Row.MaxCountBuff);

    protected override void OnHealthChanged(float delta)
    {
        var fresh = Slices.Update();
        if (fresh == 0)
            return;
        for (var i = 0; i < fresh; i++)
            GainFury(Row.AtkPerBuff, StatSourceType.Skill, $"berserk_power_{Caster.EntityUId}");
        (Caster as BossEntity)?.ShowUIStatusEffect(
            StatSourceType.StatusEffect,
            nameof(StatusEffectType.AttackBuffNonDuration),
            Slices.Lost
        );
    }
}

/// <summary>Blocks blows for a while each time another slice of its health is gone.</summary>
public sealed class InvinciblePhaseSkillStrategy : WoundStrategy<InvinciblePhaseSkillDataConfigItem>
{
    private HealthSlices Slices => field ??= new(Caster.Model, Row.MaxCountBuff);

    protected override void OnHealthChanged(float delta)
    {
        if (Slices.Update() == 0)
            return;
        BattleSounds.TryPlay(SkillType);
        Caster.GetAffected(
            Caster,
            [new StatModifierModel(StatusEffectType.BlockDamage, Row.BlockDamageChance, Row.BlockDamageDuration)]
        );
    }
}

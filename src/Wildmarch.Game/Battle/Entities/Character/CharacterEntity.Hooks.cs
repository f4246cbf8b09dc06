namespace Wildmarch.Battle.Entities;

// The moments of a battle. Each reaches the model and its passive buffs first, then status effects, then skills.
public abstract partial class CharacterEntity
{
    private const int FRAMES_BEFORE_CRIT_DAGGERS = 2;

    public virtual void OnStartGame() => Moment(Model.StartGame);

    public virtual void OnStartWave() => Moment(Model.NewWave);

    public virtual void OnEndWave() => Moment(Model.EndWave);

    public virtual void OnEndTurn() => Moment(Model.EndTurn);

    public virtual void OnStartTurn()
    {
        Moment(Model.NewTurn);
        foreach (var skill in _skills)
            skill.OnStartTurn();
    }

    public virtual void OnStartStage()
    {
        IsShowingGetHurt = false;
        Moment(Model.NewStage);
        SweepStatusEffects(static effect => effect.OnStartStage());
        foreach (var skill in _skills)
            skill.OnStartStage();
    }

    public virtual void OnEndStage()
    {
        // Nobody flashes between stages.
        IsShowingGetHurt = true;
        Moment(Model.EndStage);
        SweepStatusEffects(static effect => effect.OnEndStage());
        foreach (var skill in _skills)
            skill.OnEndStage();
    }

    /// <summary>The attack strategy has completed one attack.</summary>
    public virtual void OneAttackDone()
    {
        OnUpdateStatBar();
        UpdateSkillsFromAttack();
        foreach (var effect in _statusEffects)
            effect.OneAttackDone();
    }

    /// <summary>An attack or a skill landed on this character, and it lives.</summary>
    public virtual void OnHited(Entity? attackEntity, DamageSource damageSource)
    {
        Model.OnHited(damageSource);
        OnUpdateStatBar();
        foreach (var skill in _skills)
            skill.OnHited(damageSource);
    }

    /// <summary>One of this character's attacks or skills landed, whether or not it killed.</summary>
    public virtual void OnHitTheTarget(Entity? hitEntity, DamageSource damageSource)
    {
        Model.OnHitTheTarget(hitEntity, damageSource);
        OnUpdateStatBar();
        foreach (var skill in _skills)
            skill.OnHitTheTarget(damageSource);
        RunHitTheTargetSkillAsync(hitEntity).Forget();
    }

    public virtual void OnKilled(DamageSource damageSource)
    {
        Model.OnKilled(damageSource);
        OnUpdateStatBar();
    }

    public virtual void OnAttacked(DamageSource damageSource)
    {
        Model.OnAttacked(damageSource);
        OnUpdateStatBar();
        foreach (var skill in _skills)
            skill.OnAttacked(damageSource);
    }

    public virtual void OnMultiAttacked()
    {
        Moment(Model.OnMultiAttacked);
        foreach (var skill in _skills)
            skill.OnMultiAttacked();
    }

    public virtual void OnCounterAttacked()
    {
        Moment(Model.OnCounterAttacked);
        Model.RestoreHpByStat(StatType.HealOnCounter);
    }

    /// <summary>A hit that this character is working out has rolled a crit. It has no damage yet.</summary>
    public virtual void OnCritAttacked(DamageSource damageSource)
    {
        Model.OnCritAttacked(damageSource);
        OnUpdateStatBar();
        if (_skills.Length == 0 || !damageSource.IsFromBasicAttack())
            return;

        var daggers = (int)Model.GetTotalStatValue(StatType.DaggerDuringBasicCrit);
        if (daggers > 0 && Model.IsStatChance(StatType.DaggerDuringBasicCritChance))
            ThrowCritDaggersAsync(daggers).Forget();
    }

    /// <summary>A passive buff may just have changed a stat.</summary>
    protected virtual void OnUpdateStatBar() { }

    private void Moment(Action modelStep)
    {
        modelStep();
        OnUpdateStatBar();
    }

    private async Task ThrowCritDaggersAsync(int daggers)
    {
        var token = LifeToken;
        for (var frame = 0; frame < FRAMES_BEFORE_CRIT_DAGGERS; frame++)
            await Wait.NextFrame(token);
        TriggerAttackSkillSpecial(SkillType.Dagger, daggers, CurrentAttackedTarget);
    }

    // Each run is awaited here and not in a method of its own: a skill that answers hits may run several times a frame
    // in a crowd, and such a method came to some hundred bytes a run.
    private async Task RunHitTheTargetSkillAsync(Entity? hitEntity)
    {
        var token = LifeToken;
        foreach (var skill in _skills)
        {
            if (skill.SkillGroup != SkillGroup.Special)
                continue;

            if (skill.CheckCanUseSkill(SkillTriggerType.HitTheTarget))
            {
                var runs = 1 + Math.Max(0, (int)Model.GetTotalStatValue(StatType.HitSkillTriggerBonus));
                for (var run = 0; run < runs; run++)
                {
                    await RunSkillSpecialAsync(skill, 1, hitEntity);
                    await Wait.NextFrame(token);
                }
            }
            if (skill.CheckCanUseSkill(SkillTriggerType.HitTheTargetIgnoreBonus))
            {
                await RunSkillSpecialAsync(skill, 1, null);
                await Wait.NextFrame(token);
            }
        }
    }
}

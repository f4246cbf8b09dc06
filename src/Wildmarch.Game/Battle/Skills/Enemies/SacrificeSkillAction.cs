namespace Wildmarch.Battle.Skills;

/// <summary>Drains the life of a teammate, and heals the caster by a share of what that teammate had at most.</summary>
public sealed class SacrificeSkillAction : RowSkillAction<SacrificeSkillDataConfigItem>
{
    public const string VFX_BEAM = "{0}_lazer_vfx";
    public const string VFX_IMPACT = "{0}_lazer_vfx_impact";

    private const float DISTANCE_FIND = 40;
    private const float SECONDS_TO_IMPACT = 0.05f;
    private const float SECONDS_TO_DEATH = 0.1f;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        if (Caster.MinionsWithin(DISTANCE_FIND) is not [_, ..] candidates)
            return Task.CompletedTask;
        PlaySoundSkill(token);

        // Once the beam is drawn, a stun no longer saves the victim; only the caster's death does.
        var drain = DrainAsync(Rng.Pick(candidates), Caster.LifeToken);
        drain.Forget();
        return drain.IsCompleted ? Task.CompletedTask : Wait.Until(() => drain.IsCompleted, token);
    }

    private async Task DrainAsync(CharacterEntity victim, CancellationToken life)
    {
        var (victimLife, heal, point) = (victim.LifeToken, victim.Model.MaxHp * Row.HealPercent, victim.CenterPosition);

        (BattleEffects.Spawn(OwnKey(VFX_BEAM), Caster.Position) as LazeVFX)?.ShowLaze(Caster.CenterPosition, point);
        await Wait.RealSeconds(SECONDS_TO_IMPACT, life);
        BattleEffects.Spawn(OwnKey(VFX_IMPACT), point);
        await Wait.RealSeconds(SECONDS_TO_DEATH, life);

        if (!victimLife.IsCancellationRequested)
            victim.GetDeath();
        Caster.Model.BuffHp(heal, Source);
    }
}

/// <summary>Its owner also steals life with its blows, whether or not the skill ever fires.</summary>
public sealed class SacrificeSkillStrategy : SkillStrategy<SkillModel<SacrificeSkillDataConfigItem>>
{
    protected override void InitActions()
    {
        WhenCasterIsReady(() =>
        {
            Caster.Model.BuffStat(StatType.LifeStealChance, Model.Row.LifeStealChance, StatModifyType.BaseBonus);
            Caster.Model.BuffStat(StatType.LifeSteal, Model.Row.LifeSteal, StatModifyType.BaseBonus);
        });
        base.InitActions();
    }
}

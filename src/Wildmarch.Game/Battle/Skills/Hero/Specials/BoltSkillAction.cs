namespace Wildmarch.Battle.Skills;

/// <summary>The run that both lightning skills share: a series of bolts, then a bonus to the caster's skill crits.</summary>
public abstract class BoltSkillAction<TModel> : SkillAction<TModel>
    where TModel : BoltSkillModel
{
    public const string SFX_BOLT = "sfx_skill_lightning_bolt";

    private const float BOLT_INTERVAL = 0.2f;

    protected async Task DropBoltsAsync(int count, Entity? target, CancellationToken token)
    {
        await VolleyAsync(count, BOLT_INTERVAL, _ => DropBolt(target, token), token);
        var (bonus, seconds) = (Model.BuffSkillCritChanceValue, Model.BuffSkillCritChanceDuration);
        Affect(Caster, Model.TimedBuff(StatusEffectType.SkillCritChanceBuff, bonus, seconds));
        await Wait.Frames(2, token);
    }

    /// <summary>A bolt on the target that the run was given. Answers whether another may follow.</summary>
    protected abstract bool StrikeGiven(Entity target, CancellationToken token);

    /// <summary>A bolt on a target of the skill's own choice. Answers whether there was one.</summary>
    protected abstract bool StrikeChosen(CancellationToken token);

    protected abstract void AttackToTarget(Entity target, CancellationToken token);

    /// <summary>What a death bolt adds to the damage factor; 0 when this bolt is none.</summary>
    protected float RollDeathBolt() =>
        Chance.Roll(Model.DeathBoltChance + Stat(StatType.LightningBoltDeathBoltChance))
            ? Model.DeathBoltDamage + Math.Max(0, Stat(StatType.LightningBoltDeathBoltDamage))
            : 0;

    /// <summary>Where a bolt that strikes the whole field is drawn: over the target, on the caster's line.</summary>
    protected Vector2 FieldPoint(Entity target) => target.Position with { Y = Caster.Position.Y };

    private bool DropBolt(Entity? target, CancellationToken token)
    {
        if (target is not null)
            return StrikeGiven(target, token);
        if (!Model.TargetAllEnemy)
            return StrikeChosen(token);
        if (OpponentsFrom(Caster.Position) is not [_, ..] opponents)
            return false;

        ReportAttack();
        foreach (var opponent in opponents)
            AttackToTarget(opponent, token);
        return true;
    }
}

namespace Wildmarch.Battle.Skills;

/// <summary>The run that both lightning skills share: a series of bolts, then a bonus to the caster's skill crits.</summary>
public abstract class BoltSkillAction<TModel> : SkillAction<TModel>
    where TModel : BoltSkillModel
{
    public const string SFX_BOLT = "sfx_skill_lightning_bolt";

    private const float BOLT_INTERVAL = 0.2f;

    /// <summary>
    /// After some frames, the bolts asked for, twice as many with the combo, and the extra ones. A thunderbolt that
    /// answers hits runs several times a frame in a crowd, so a run is one task that waits its frames one by one and
    /// hands no volley a shot of its own: each of those came to some hundreds of bytes a run.
    /// </summary>
    protected async Task DropBoltsAsync(
        int asked,
        int extra,
        Entity? target,
        CancellationToken token,
        int framesBefore = 0
    )
    {
        for (var frame = 0; frame < framesBefore; frame++)
            await Wait.NextFrame(token);
        var count = asked * (Model.ComboActive ? 2 : 1) + extra;
        var wasDead = Caster.IsDead;
        for (var bolt = 0; bolt < count && Caster.IsDead == wasDead && DropBolt(target, token); bolt++)
        {
            if (bolt + 1 < count)
                await Wait.Seconds(BOLT_INTERVAL, token);
        }
        var (bonus, seconds) = (Model.BuffSkillCritChanceValue, Model.BuffSkillCritChanceDuration);
        if (Model.TimedBuff(StatusEffectType.SkillCritChanceBuff, bonus, seconds) is { } buff)
            Affect(Caster, buff);
        await Wait.NextFrame(token);
        await Wait.NextFrame(token);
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

/*
 * Strikes one opponent with a bolt of one of four kinds and then lets it leap from victim to
 * victim. The base class asks for each bolt, with a given target or a random one, and
 * AttackToTarget rolls the kind, strikes and starts the chain. The rolled kind also sets the line
 * effect, a shared field that the chain and the line from the caster read afterwards.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Strikes a random opponent in range, and leaps on to the nearest that the bolt has not yet touched.</summary>
public sealed class LightningBoltSkillAction : BoltSkillAction<LightningBoltSkillModel>
{
    public const string VFX_BOLT = "vfx_skill_lightning_bolt";
    public const string VFX_THUNDERSTORM = "vfx_thunderstorm";
    public const string VFX_SUPER_BOLT = "vfx_super_bolt";
    public const string VFX_DEATH_BOLT = "vfx_death_bolt";
    public const string VFX_BOLT_LINE = "vfx_lightning_line";
    public const string VFX_BOLT_LINE_SUPPER = ViActiveBuffStatusEffectModel.VFX_BOLT_LINE;
    public const string VFX_BOLT_LINE_DEADBOLT = "vfx_lightning_line_deadbolt";

    /// <summary>The line that goes with the latest bolt.</summary>
    private string _line = VFX_BOLT_LINE;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromLightningBolt;

    /// <summary>
    /// The 0 stands for the extra bolts: this skill has no double trigger.
    /// </summary>
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        DropBoltsAsync(Model.Bolts.For(data), 0, data.TargetEntity, token);

    protected override bool StrikeGiven(Entity target, CancellationToken token)
    {
        AttackToTarget(target, token);
        // Checked after the strike, so a target that the bolt has just killed also gives false and
        // reports no attack.
        if (target.IsDead)
            return false;
        ReportAttack();
        return true;
    }

    protected override bool StrikeChosen(CancellationToken token)
    {
        if (RandomOpponent(Model.CastRange) is not { } target)
            return false;
        ReportAttack();
        AttackToTarget(target, token);
        // Must come after AttackToTarget, which sets the line; drawn earlier, it would show the
        // line of the bolt before.
        DrawLine(_line, SpawnPoint, target.CenterPosition);
        return true;
    }

    protected override void AttackToTarget(Entity target, CancellationToken token)
    {
        // Only a super bolt passes its bonus on. With a base of 1 and a super bonus of 0.5 the
        // leaps strike at 1.5; after a death bolt or a storm they strike at 1.
        var (factor, chainBonus) = (Model.DamageByAttackPercent, 0f);
        AudioController.Play(SFX_BOLT, token);
        // The kinds shut each other out and are tried in this order, so a super bolt is rolled
        // only when no death bolt came, and a storm only when neither did.
        if (RollDeathBolt() is > 0 and var deathBonus)
        {
            Show(VFX_DEATH_BOLT, VFX_BOLT_LINE_DEADBOLT, target.Position);
            Strike(target, factor + deathBonus);
        }
        else if (Chance.Roll(Model.SuperBoltChance))
        {
            chainBonus = Model.DamageBonusSuperBolt;
            Show(VFX_SUPER_BOLT, VFX_BOLT_LINE_SUPPER, target.Position);
            Strike(target, factor + chainBonus);
        }
        else if (Chance.Roll(Model.ThunderstormChance))
        {
            Show(VFX_THUNDERSTORM, VFX_BOLT_LINE, FieldPoint(target));
            // The storm strikes all over the field, yet the chain still starts from the one target
            // and can strike the same opponents again.
            StrikeAll(OpponentsFrom(Caster.Position), factor + Model.DamageBonusThunderstorm);
        }
        else
        {
            Show(VFX_BOLT, VFX_BOLT_LINE, target.Position);
            Strike(target, factor);
        }
        // The chain runs for all four kinds, and even if the first strike killed the target, since
        // only its position is needed.
        Chain(target, factor + chainBonus);
    }

    private void Show(string bolt, string line, Vector2 point)
    {
        _line = line;
        BattleEffects.Spawn(bolt, point);
    }

    private void Chain(Entity last, float factor)
    {
        var leaps = Model.Chains.Total;
        if (Caster.IsRageAttack)
        {
            // Rage can only add. The cast drops the fraction, so a chain bonus of 1.9 gives one
            // more leap.
            factor += Math.Max(0, Stat(StatType.RageLightningBoltDamageBonus));
            leaps += Math.Max(0, (int)Stat(StatType.RageLightningBoltChainBonus));
        }

        // The first victim is in the list from the start, so the bolt cannot leap back to it.
        List<EntityModel> struck = [last.ModelEntity];
        // The list holds one more than the leaps made. With 2 leaps allowed the loop runs at
        // counts 1 and 2 and stops at 3; with 0 it does not run. It also ends early when no
        // untouched opponent is left.
        while (
            struck.Count <= leaps && EntitiesManager.GetClosestTarget(Caster.Model, last.Position, struck) is { } next
        )
        {
            struck.Add(next.Model);
            DrawLine(_line, last.CenterPosition, next.CenterPosition);
            Strike(next, factor);
            // The next leap is measured from the newest victim, so the chain can wander far from
            // where the bolt fell.
            last = next;
        }
    }
}

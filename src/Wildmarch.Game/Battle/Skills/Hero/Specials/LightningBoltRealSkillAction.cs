/*
 * Settles what each thunderbolt turns into when it falls. The base class drops the bolts and calls
 * back for each one, either with a given target or to have one chosen, and both ways end in
 * AttackToTarget. There a death bolt is tried first and replaces everything else; failing that, an
 * ordinary or super bolt strikes, and a storm may follow it.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Strikes the nearest opponent from the sky. A storm may follow round it; a death bolt strikes the whole field.</summary>
public sealed class LightningBoltRealSkillAction : BoltSkillAction<LightningBoltRealSkillModel>
{
    public const string VFX_BOLT = "vfx_skill_lightning_bolt_real";
    public const string VFX_THUNDERSTORM = "vfx_thunderstorm_real";
    public const string VFX_SUPER_BOLT = "vfx_super_bolt_real";
    public const string VFX_DEATH_BOLT = "vfx_death_bolt_real";
    public const string SFX_THUNDERSTORM = "sfx_thunderstorm";
    public const string SFX_SUPER_BOLT = "sfx_super_bolt";
    public const string SFX_DEATH_BOLT = "sfx_death_bolt";

    private const float STUN_SECONDS = 3;
    private const int FRAMES_BEFORE_BOLTS = 2;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromLightningBoltReal;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var asked = Model.Bolts.For(data);
        // The extra bolts are rolled from the asked number alone and handed over separately, so
        // they cannot breed further ones: 4 asked give at most 4 extra.
        var extra = Chance.Successes(asked, Stat(StatType.LightingBoltRealDoubleTriggerChance));
        return DropBoltsAsync(asked, extra, data.TargetEntity, token, FRAMES_BEFORE_BOLTS);
    }

    protected override bool StrikeGiven(Entity target, CancellationToken token)
    {
        // A dead target is turned down before the attack is reported, and false tells the caller
        // that this bolt struck nobody.
        if (target.IsDead)
            return false;
        ReportAttack();
        AttackToTarget(target, token);
        return true;
    }

    /// <summary>
    /// The nearest opponent is looked up for each bolt, so the next bolt can move on once the first
    /// victim is gone.
    /// </summary>
    protected override bool StrikeChosen(CancellationToken token) =>
        ClosestOpponent() is { } target && StrikeGiven(target, token);

    protected override void AttackToTarget(Entity target, CancellationToken token)
    {
        var factor = Model.DamageByAttackPercent;
        // The roll gives the bonus itself, and anything not above 0 means no death bolt. The early
        // return keeps super bolts and storms from being added to it.
        if (RollDeathBolt() is > 0 and var deathBonus)
        {
            BattleEffects.Spawn(VFX_DEATH_BOLT, FieldPoint(target));
            StrikeAll(OpponentsFrom(Caster.Position), factor + deathBonus, RollStun);
            AudioController.Play(SFX_DEATH_BOLT, token);
            return;
        }

        // Super bolt and storm are rolled apart, so one bolt can be both.
        var isSuper = Chance.Roll(Model.SuperBoltChance);
        BattleEffects.Spawn(isSuper ? VFX_SUPER_BOLT : VFX_BOLT, target.Position);
        Strike(target, factor + (isSuper ? Model.DamageBonusSuperBolt : 0), RollStun(target));
        if (!Chance.Roll(Model.ThunderstormChance))
        {
            AudioController.Play(isSuper ? SFX_SUPER_BOLT : SFX_BOLT, token);
            return;
        }

        BattleEffects.Spawn(VFX_THUNDERSTORM, target.Position);
        // The super bonus does not carry over: with a base of 1, a super bonus of 0.5 and a storm
        // bonus of 0.3, the bolt strikes at 1.5 and the storm at 1.3. The bolt's target is not
        // left out of the circle.
        StrikeAll(
            BodiesInCircle(target.Position, Model.ThunderstormAoe),
            factor + Model.DamageBonusThunderstorm,
            RollStun
        );
        // Only one sound is played for a bolt, and the storm's takes the place of the bolt's own.
        AudioController.Play(SFX_THUNDERSTORM, token);
    }

    /// <summary>
    /// Handed to StrikeAll as a method, so that each victim gets a roll of its own.
    /// </summary>
    private StatusEffectModel[]? RollStun(Entity victim) =>
        Chance.Roll(Stat(StatType.LightingBoltRealStunChance)) ? [new StunStatusEffectModel(STUN_SECONDS)] : null;
}

/*
 * Runs a volley of spears in the background, then buffs the caster. A cast settles the number of
 * spears, perhaps multiplied by a rain, and drops them one after another; each spear strikes the
 * circle around the target and may send a weaker sonic wave through the opponents outside it.
 * Landed hits can in turn set off a fire strike or a shield. The time of the last rain is the only
 * state kept between casts.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Spears fall on one target in turn and hit all around it. The cast is over at once; the volley falls on.</summary>
public sealed class LightSpearSkillAction : SkillAction<LightSpearSkillModel>
{
    public const string LIGHT_SPEAR_PROJECTILE = "light_spear_projectile";
    public const string LIGHT_SPEAR_SONIC = "light_spear_sonic";
    public const string VFX_HEAL = "vfx_heal_1";

    private const float SCATTER = 0.8f;
    private const float SPEAR_INTERVAL = 0.15f;
    private const float SONIC_DELAY = 0.1f;

    /// <summary>Weights are out of 100: the plain ones leave a tenth of the rolls without rain.</summary>
    private static readonly (int Multiplier, float Weight, float RaisedWeight)[] Rains =
    [
        (4, 10, 20),
        (3, 30, 40),
        (2, 50, 40),
    ];

    /// <summary>
    /// Negative infinity lets the first cast pass the cooldown check, whatever the clock shows.
    /// </summary>
    private double _lastRain = double.NegativeInfinity;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromLightSpear;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        // The caller gets a finished task, so it cannot wait for the spears or for the buffs that
        // follow them.
        DropSpearsAsync(data, token).Forget();
        return Task.CompletedTask;
    }

    private async Task DropSpearsAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        // A requested number is used as it stands and rolls no rain. Otherwise 5 spears with a
        // fourfold rain make 20.
        var spears = data.NumberAttack >= 1 ? data.NumberAttack : Model.Spears.Total * RollRain();
        if ((data.TargetEntity ?? Caster.CurrentTargetedTarget) is { } target)
        {
            ReportAttack();
            // Only the caster's death ends the volley early. The target is chosen once, and spears
            // keep falling at its position even if it dies.
            for (var spear = 0; spear < spears && !Caster.IsDead; spear++)
                await DropSpearAsync(target, token);
        }

        var row = Model.Row;
        // The buffs come after the last spear, and also when there was no target to strike.
        Affect(
            Caster,
            Model.TimedBuff(
                StatusEffectType.BasicCritChanceBuff,
                Model.BuffBasicCritChanceValue,
                row.BuffBasicCritChanceDuration
            ),
            Model.TimedBuff(StatusEffectType.BasicDamageBuff, Model.BuffBasicDamageValue, row.BuffBasicDamageDuration)
        );
    }

    private int RollRain()
    {
        // A cooldown of 0 means that no rain has been unlocked. A draw that ends without rain
        // leaves the time untouched, so the next cast may draw again.
        if (Model.RainOfSpearCooldown <= 0 || Time.Now - _lastRain < Model.RainOfSpearCooldown)
            return 1;

        var draw = Rng.Range(0f, 100f);
        var isRaised = Stat(StatType.LightSpearRainOfSpearRateGroup) >= 1;
        foreach (var (multiplier, weight, raisedWeight) in Rains)
        {
            // Takes each weight off the draw until nothing is left. With the plain weights a draw
            // of 35 goes to 25, then to -5, and gives 3; a draw of 95 still has 5 left at the end
            // and gives no rain. The raised weights add up to 100, so with them a rain is certain.
            draw -= isRaised ? raisedWeight : weight;
            if (draw > 0)
                continue;
            _lastRain = Time.Now;
            return multiplier;
        }
        return 1;
    }

    private async Task DropSpearAsync(Entity target, CancellationToken token)
    {
        // The scatter moves only what is seen; the damage circle below is centred on the target
        // itself.
        var point = target.Position + new Vector2(Rng.Range(-SCATTER, SCATTER), Rng.Range(-SCATTER, SCATTER));
        SpawnFacing(LIGHT_SPEAR_PROJECTILE, point);
        PlaySoundSkill(token);
        if (Model.HealPercent > 0 && Chance.Roll(Model.HealChance))
        {
            Caster.Model.RestoreHp(Model.HealPercent);
            BattleEffects.Spawn(VFX_HEAL, Caster.Position);
        }

        // The list is kept because the sonic wave must leave out those whom the spear has already
        // struck.
        var pierced = BodiesInCircle(target.Position, Model.AoeRange);
        StrikeAll(pierced, Model.DamageByAttackPercent, RollStun, onLanded: hit => OnHitSuccessTarget(hit, token));
        if (Model.DamageSonicPercent <= 0)
        {
            await Wait.Seconds(SPEAR_INTERVAL, token);
            return;
        }

        await Wait.Seconds(SONIC_DELAY, token);
        BattleEffects.Spawn(LIGHT_SPEAR_SONIC, point);
        foreach (var other in OpponentsFrom(target.Position, pierced.ConvertAll(body => body.ModelEntity)))
        {
            var hit = MakeHit(other, Model.DamageByAttackPercent, RollStun(other));
            // The hit is worked out in full first and then scaled: 200 damage with a sonic share
            // of 0.3 becomes 60.
            hit.SetDamage(hit.Damage * Model.DamageSonicPercent);
            other.GetHit(hit);
        }
        // The delay already spent is taken off, so a spear takes 0.15 seconds with or without the
        // wave.
        await Wait.Seconds(SPEAR_INTERVAL - SONIC_DELAY, token);
    }

    private StatusEffectModel[]? RollStun(Entity victim) =>
        Model.DamageStatusEffectModels(victim.IsBoss, Stat(StatType.LightSpearEffectChanceBonus));

    /// <summary>
    /// Called for each landed hit of the spear's circle, so a spear that lands on three victims
    /// rolls three times for the fire strike and three times for the shield. Sonic hits do not come
    /// here.
    /// </summary>
    private void OnHitSuccessTarget(DamageInfo hit, CancellationToken token)
    {
        if (Chance.Roll(Model.FireStrikeChance))
            FollowUpAsync(SkillType.FireStrike, hit.TargetEntity, token).Forget();
        if (Model.ShieldPointByHpPercent > 0 && Chance.Roll(Model.ShieldChance))
            Caster.Model.BuffShieldByMaxHp(Model.ShieldPointByHpPercent, Source);
    }
}

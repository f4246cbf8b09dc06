namespace Wildmarch.Battle.Skills;

/// <summary>Bursts of fire round the pet, for as long as an opponent is within their reach.</summary>
public sealed class PinkySkillAction : PetDefaultSkillAction<PinkySkillDataConfigItem>
{
    private const float BURST_INTERVAL = 0.2f;

    /// <summary>The ring of flames is drawn to be placed at a hero's middle.</summary>
    private static readonly Vector2 HeroMiddle = new(0, HeroModel.Height / 2);

    private int _burstsSinceLeviathan;

    protected override DamageSource Source => EpicSource | DamageSource.FromFireStrike;

    private PinkySkillModel Model => (PinkySkillModel)OwnerSkillModel;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        CastAsync(() => VolleyAsync(Model.Bursts.For(data), BURST_INTERVAL, _ => TryBursts(), token).Forget(), token);

    private bool TryBursts()
    {
        if (!TryBurst(mark: null))
            return false;
        if (Model.LeviathanCooldown > 0 && ++_burstsSinceLeviathan >= Model.LeviathanCooldown)
        {
            _burstsSinceLeviathan = 0;
            TryBurst(Model.MakeLeviathanMark());
        }
        return true;
    }

    private bool TryBurst(StatusEffectModel? mark)
    {
        if (RandomOpponent(Model.CastRange) is null)
            return false;

        ReportAttack();
        PlaySoundSkill();
        BattleEffects.Spawn(FireStrikeSkillAction.SKILL_PROJECTILE, Caster.Position + HeroMiddle);

        // One roll burns all the victims of a burst, or none.
        StatusEffectModel[] effects = [.. new[] { mark, Model.RollBurn() }.OfType<StatusEffectModel>()];
        foreach (var victim in OpponentsWithin(Caster.Position, Model.CastRange).Where(victim => !victim.IsDead))
        {
            var hit = MakeHit(victim, Model.DamageByAttackPercent, effects);
            hit.AddDamage(victim.Model.MaxHp * Model.DamageByTaretMaxHpPercent);
            victim.GetHit(hit);
            BattleEffects.Spawn(FireStrikeSkillAction.VFX_IMPACT, victim.CenterPosition);
        }
        return true;
    }
}

/// <summary>Never fires without a cooldown and a burst of its own.</summary>
public sealed class PinkySkillStrategy : SkillStrategy<PinkySkillModel>
{
    public override bool CheckCanUseSkill(SkillTriggerType triggerType) =>
        Model.IsAwake && base.CheckCanUseSkill(triggerType);
}

/// <summary>Takes the same upgrades as the hero's bursts of fire, but only those aimed at the pet's skill.</summary>
public sealed class PinkySkillModel(SkillData data) : FireBurstModel<PinkySkillDataConfigItem>(data);

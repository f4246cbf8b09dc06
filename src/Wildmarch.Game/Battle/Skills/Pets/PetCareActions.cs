/*
 * Looks after the hero that the pet follows, through healing, a shield or rage. The two healers
 * act once at the cast point and do nothing for a missing or dead hero. The rage pet grants its
 * standing bonuses in OnInit and replaces the whole cast, using a flag to ignore casts made while
 * an earlier one is still running.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Heals the pet's hero.</summary>
public sealed class LittleOrangeSkillAction : PetDefaultSkillAction<LittleOrangeSkillDataConfigItem>
{
    protected override void OnCastPoint(CancellationToken token)
    {
        if (Hero is not { IsDead: false } hero)
            return;
        hero.Model.RestoreHp(Row.HealByMaxHpPercent);
        BattleEffects.Spawn(LightSpearSkillAction.VFX_HEAL, hero.Position);
    }
}

/// <summary>Heals the pet's hero, and tops its shield up to a share of its maximum health.</summary>
public sealed class BeetleSkillAction : PetDefaultSkillAction<BeetleSkillDataConfigItem>
{
    protected override void OnCastPoint(CancellationToken token)
    {
        if (Hero?.Model is not { IsDead: false } hero)
            return;
        hero.RestoreHp(Row.HealByMaxHpPercent);
        // Only the gap is added, so repeated casts don't pile up. With 1000 maximum health, a
        // share of 0.3 and a maximum shield of 100, it adds 200; with a maximum shield of 400 the
        // gap is -100 and nothing is added.
        if (hero.MaxHp * Row.ShieldByMaxHpPercent - hero.MaxShield is > 0 and var missing)
            hero.BuffShield(missing, Source);
        BattleEffects.Spawn(LightSpearSkillAction.VFX_HEAL, hero.Position);
    }
}

/// <summary>Strengthens its hero's rage for the whole battle, and at each cast sets that rage off for free.</summary>
public sealed class FlashSkillAction : PetDefaultSkillAction<FlashSkillDataConfigItem>
{
    public const string VFX_SKILL = "5023_skill_vfx";

    private const string SOUND_NAME = "sfx_pet_5023_skill";
    private const float FADE_SECONDS = 1.25f;

    /// <summary>
    /// True from the start of a cast until DurationEffect has passed. A cast in that time returns
    /// at once, without sound, attack report or rage.
    /// </summary>
    private bool _isCharged;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        if (_isCharged)
            return Task.CompletedTask;
        AudioController.Play(SOUND_NAME, token);
        // Runs synchronously up to its first wait, so the flag is already set when the rage is
        // forced below.
        CrackleAsync(token).Forget();
        ReportAttack();
        Hero?.ForceAttackSkillRage(Row.DurationEffect);
        return Task.CompletedTask;
    }

    protected override void OnInit()
    {
        // Sets Hero, which Grant needs; without it first, both bonuses would be skipped silently.
        base.OnInit();
        Grant(new(StatType.RageDamageBonus, Row.RageDamageBonus));
        Grant(
            new(
                StatType.AttackDamageIncreaseForEachKillRage,
                Row.DamageBonusWhenRageKill,
                Row.DamageBonusWhenRageKillMax
            )
        );
    }

    private void Grant(BuffStatItem buff) =>
        Hero?.Model.AddBuff(buff, StatSourceType.Skill, OwnerSkillModel.SourceId, OwnerSkillModel.SourceUId);

    private async Task CrackleAsync(CancellationToken token)
    {
        var sparks = BattleEffects.Attach(VFX_SKILL, Caster, Vector2.Zero, Vector2.One);
        using var shown = Cleanup.Return(sparks, token);
        _isCharged = true;
        // The inner block ends before the fade, so a new cast is allowed while the old sparks are
        // still dying away. The outer one keeps the sparks until the fade is over.
        using (new Cleanup(() => _isCharged = false, token))
            await Wait.Seconds(Row.DurationEffect, token);
        (sparks as ParticleAnimator)?.Stop();
        await Wait.RealSeconds(FADE_SECONDS, token);
    }
}

namespace Wildmarch.Battle.Skills;

/// <summary>One stage of a boss's chain of blows, in turn or at random. The first stage may stun.</summary>
public sealed class BossAttackSkillAction : RowSkillAction<BossAttackSkillDataConfigItem>
{
    private int _blows;

    protected override DamageSource Source => DamageSource.FromAttack;

    /// <summary>Only some bosses have such an effect, and not for every stage.</summary>
    public static string ImpactKey(string bossId, int stage) => $"{bossId}_impact_vfx_{stage + 1}";

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var stages = Math.Max(1, Row.AttackNumber);
        var stage = Row.AttackRandom ? Rng.Range(0, stages) : _blows % stages;
        var hasLanded = false;
        await PlayPhaseAsync(SkillActionPhase.Attack1 + stage, LandOnce, token);
        LandOnce();

        void LandOnce()
        {
            if (hasLanded)
                return;
            hasLanded = true;
            Land(stage);
        }
    }

    private void Land(int stage)
    {
        _blows++;
        PlaySoundSkill();
        var stuns = stage == 0 && Row.Attack1StunChance > 0 && Chance.Draw() <= Row.Attack1StunChance;
        if (ImpactKey(Caster.Model.EntityId, stage) is var impact && Catalogue.Exists(impact))
            SpawnFacing(impact, Caster.Position);
        if (Caster.CurrentTargetedTarget is { } target)
            Strike(
                target,
                Row.DamageByAttackPercent,
                stuns ? [new StunStatusEffectModel(Row.Attack1StunDuration)] : null
            );
    }
}

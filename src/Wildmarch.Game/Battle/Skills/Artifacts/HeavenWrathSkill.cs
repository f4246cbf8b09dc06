namespace Wildmarch.Battle.Skills;

/// <summary>Strikes and stuns all opponents round the hero; a boss has a stun of its own length.</summary>
public sealed class HeavenWrathSkillAction : ArtifactSkillAction<HeavenWrathSkillDataConfigItem>
{
    public const string SKILL_PROJECTILE = "heaven_wrath_projectile";

    private const string SFX = "sfx_7007_cast";
    private const float STRIKE_DELAY = 0.2f;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        AudioController.Play(SFX, token);
        return CastOnArtifactAsync(() => TollAsync(token).Forget(), token);
    }

    private async Task TollAsync(CancellationToken token)
    {
        SpawnFacing(SKILL_PROJECTILE, Caster.Position);
        await Wait.Seconds(STRIKE_DELAY, token);
        StrikeAll(OpponentsWithin(Caster.Position, Row.DamageRange), Row.DamageByAttackPercent, StunFor);
    }

    private StatusEffectModel[]? StunFor(Entity victim) =>
        Row is { NormalStunDuration: <= 0, BossStunDuration: <= 0 }
            ? null
            : [new StunStatusEffectModel(victim.IsBoss ? Row.BossStunDuration : Row.NormalStunDuration)];
}

/// <summary>Fires with the hero's first hit after so many combo attacks.</summary>
public sealed class HeavenWrathSkillStrategy()
    : CountDownStrategy<SkillModel<HeavenWrathSkillDataConfigItem>>(model => model.Row.SkillCountExecute, null)
{
    public override void OnMultiAttacked() => CountOff();
}

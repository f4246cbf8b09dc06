/*
 * Runs one full artifact cast per skull, and at the cast point launches a stunning projectile with
 * an area radius.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Spits one bursting skull after another, each at a random opponent in range.</summary>
public sealed class DemonicSkillAction : ArtifactSkillAction<DemonicSkillDataConfigItem>
{
    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        // Each cast is awaited before the next begins, and a ProjectileNumber of 0 casts nothing.
        for (var shot = 0; shot < Row.ProjectileNumber; shot++)
            await CastOnArtifactAsync(Spit, token);
    }

    private void Spit()
    {
        // Set before the search for a target, so a cast point that finds nobody in range still
        // counts as operated.
        HasOperatedCastPoint = true;
        if (RandomOpponent(OwnerSkillModel.CastRange) is not { } target)
            return;
        PlaySoundSkill();
        var launch = Flight(FirePoint, target.CenterPosition, Row.DamageByAttackPercent) with
        {
            StatusEffectModels = [new StunStatusEffectModel(Row.StunDuration, Row.StunChance)],
        };
        var skull = Shoot(DemonicProjectile.ADDRESS, FirePoint, launch);
        skull.SetAOERadius(Row.AoeRange, 1);
        skull.SetAOEDamageFactorValue(Row.DamageByAttackPercent);
    }
}

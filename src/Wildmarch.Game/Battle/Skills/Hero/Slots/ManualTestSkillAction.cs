/*
 * Draws the effect at the cast position and hits the living characters of the enemy layer inside
 * the row's radius.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Strikes round the point that the player chose, for a share of each victim's own maximum health.</summary>
public sealed class ManualTestSkillAction : SkillAction<SkillModel<ManualTestSkillDataConfigItem>>
{
    public const string VFX_NAME = "vfx_manual_test_skill";

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var point = data.CastPosition;
        BattleEffects.Spawn(VFX_NAME, point);
        PlaySoundSkill(token);
        ShakeCamera();
        foreach (
            var victim in BodiesInCircle(point, Model.Row.AoeRadius, Layer.ENEMY_LAYER_MASK).OfType<CharacterEntity>()
        )
        {
            if (victim.IsDead)
                continue;
            // The factor of 1 is only a start, as the next line sets the damage itself.
            var hit = MakeHit(victim, 1);
            // Despite the row's name, the share is of the victim's health: 0.1 of 2000 is 200.
            hit.SetDamage(victim.Model.MaxHp * Model.Row.DamageByAttackPercent);
            victim.GetHit(hit, (victim.Position - point).Normalized());
        }
        return Task.CompletedTask;
    }
}

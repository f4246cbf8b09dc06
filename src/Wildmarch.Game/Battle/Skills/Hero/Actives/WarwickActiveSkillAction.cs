/*
 * Picks the targets once, at the start, and uses that list both for the marks and for the blow, so
 * an opponent who comes into range during the cast is not struck. Pounce is the callback that
 * CastAsync runs to land the blow.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Marks every opponent in range on the side that the hero faces, then strikes all the marked at once.</summary>
public sealed class WarwickActiveSkillAction : SkillAction<SkillModel<WarwickActiveSkillDataConfigItem>>
{
    public const string VFX_MARK = "1009_mark_skill_vfx";
    public const string VFX = "1009_skill_vfx";
    public const string SFX = "hero_9_skill";

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var (hero, row) = (Caster.Model, Model.Row);
        AudioController.Play(SFX, token);
        var prey = EntitiesManager.GetSideClosestTargets(hero.FaceRight, hero, Caster.Position, null, row.DamageRange);
        var marks = prey.ConvertAll(target => target.AttachEffect(VFX_MARK, target.MiddleAnchor));
        // Takes the marks away if the cast ends before Pounce. Pounce disposes it early, and the
        // using disposes it again at the end, so the cleanup has to bear a second call.
        using var marking = new Cleanup(() => marks.ForEach(BattleEffects.Remove), token);
        using var pause = PauseBattleTime(token);
        ShakeCamera(CameraManager.SHAKE_HEAVY_SKILL);
        await CastAsync(Pounce, token);

        void Pounce()
        {
            ShakeCamera(CameraManager.SHAKE_HEAVY_SKILL);
            marking.Dispose();
            StrikeAll(prey, row.DamageByAttackPercent, impactEffect: VFX);
        }
    }
}

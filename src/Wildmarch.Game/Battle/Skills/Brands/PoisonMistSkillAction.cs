/*
 * Places one zone at the cast point, which deals damage at intervals and has separate chances to
 * poison and to burn.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>A mist that goes with the hero, and may poison or burn those whom it hurts.</summary>
public sealed class PoisonMistSkillAction()
    : BrandDefaultSkillAction<BrandSkillModel<PoisonMistSkillDataConfigItem>>(VFX_AREA)
{
    public const string VFX_AREA = "poison_mist_area_effect";

    private const string SFX = "sfx_8503_cast";
    private const float BURN_SECONDS = 3;

    protected override Task Trigger(CancellationToken token)
    {
        AudioController.Play(SFX, token);
        var row = Model.Row;
        // The chances, damage and times come from the row, while the burn's length is fixed at 3
        // seconds.
        var mist = new PoisonMistZoneAffectModel(
            Source,
            Caster.Position,
            row.DamageByAttackPercent,
            row.EffectDuration,
            row.EffectPoisonChance,
            row.EffectBurnChance,
            ZonePoison.Of(Caster.Model),
            new BurnAttackStatusEffectModel(0, BURN_SECONDS),
            row.EffectPerAttackTime
        );
        PlaceZone(VFX_AREA, mist, Caster);
        // Complete at once, although the mist goes on for its EffectDuration.
        return Task.CompletedTask;
    }
}

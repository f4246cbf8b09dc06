namespace Wildmarch.Battle.Skills;

/// <summary>Surrounds the caster with an aura that softens basic attacks on its team, until the skill is stopped.</summary>
public sealed class IronAuraSkillAction : InstantSkillAction<IronAuraSkillDataConfigItem>
{
    public const string AREA_AFFECT_BUFF = "{0}_basic_damage_reduction_bonus_area_effect";

    private const float ENDLESS = -1;

    private AreaAffect? _aura;

    public override void Cancel() => _aura?.ForceFinish();

    protected override void Act(CancellationToken token)
    {
        PlaySoundSkill(token);
        _aura = PlaceZone(
            OwnKey(AREA_AFFECT_BUFF),
            new BuffBasicDamageReductionZoneAffectModel(Row.BasicDamageReductionBonus, Row.SizeAura, ENDLESS),
            Caster,
            () => _aura = null
        );
    }
}

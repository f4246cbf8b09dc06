namespace Wildmarch.Battle.Skills;

/// <summary>An enemy that enters the field with a status effect on it.</summary>
public sealed class InnateEffectStrategy<TRow>(Func<TRow, StatusEffectModel> effect) : PassiveStrategy<SkillModel<TRow>>
    where TRow : SkillDataConfigItem
{
    protected override void InitActions() =>
        WhenCasterIsReady(() =>
        {
            BattleSounds.TryPlay(SkillType);
            Caster.GetAffected(Caster, [effect(Model.Row)]);
        });
}

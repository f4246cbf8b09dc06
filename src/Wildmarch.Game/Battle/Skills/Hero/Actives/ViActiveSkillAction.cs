namespace Wildmarch.Battle.Skills;

/// <summary>The hero charges herself, so that for a time her blows release chains of lightning.</summary>
public sealed class ViActiveSkillAction : SkillAction<ViActiveSkillModel>
{
    public const string VFX = "1002_skill_vfx";
    public const string SFX = "hero_2_skill";

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        using var pause = PauseBattleTime(token);
        AudioController.Play(SFX, token);
        await CastAsync(Charge, token);
    }

    private void Charge()
    {
        BattleEffects.Spawn(VFX, Caster.Position);
        Affect(Caster, Model.MakeCharge());
    }
}

namespace Wildmarch.Battle.Skills;

/// <summary>A leap before an ultimate: the caster aims at its target and leaves its shadow. No ultimate has it yet.</summary>
public sealed class RageTheodricPrecastSkillAction : SkillAction
{
    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var id = Caster.Model.EntityId;
        Caster.Graphics?.ShowShadow(false);
        using var airborne = new Cleanup(() => Caster.Graphics?.ShowShadow(!Caster.IsDead), token);
        BattleSounds.TryPlay($"sfx_skill_{id}_rage_jump", token);
        if ($"{id}_rage_jump_vfx" is var dust && Catalogue.Exists(dust))
            BattleEffects.Spawn(dust, Caster.Position);
        data.CastPosition = Caster.CurrentAttackedTarget?.Position ?? data.CastPosition;
        await CastAsync(null, token);
    }
}

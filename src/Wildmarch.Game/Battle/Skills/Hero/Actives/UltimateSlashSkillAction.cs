namespace Wildmarch.Battle.Skills;

/// <summary>The hero whirls on the spot, and cuts everybody near at every turn.</summary>
public sealed class UltimateSlashSkillAction : SkillAction<SkillModel<UltimateSlashSkillDataConfigItem>>
{
    public const string VFX = "1001_impact_vfx";
    public const string VFX_WHIRL = "1001_whirl_vfx";
    public const string SFX = "hero_1_skill";

    /// <summary>In the arena the opponent is a hero.</summary>
    private const int VICTIMS = Layer.ENEMY_LAYER_MASK | Layer.HERO_LAYER_MASK;

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var row = Model.Row;
        AudioController.Play(SFX, token);
        using var whirling = LoopClip(FigureClips.Attack, token);

        // In decimal, or rounding would add a slash to a duration that the step divides.
        var slashes = row.StepTime > 0 ? (int)Math.Ceiling((decimal)row.Duration / (decimal)row.StepTime) : 1;
        for (var slash = 0; slash < slashes; slash++)
        {
            SpawnFacing(VFX_WHIRL, Vector2.Lerp(Caster.Position, Caster.CenterPosition, 0.5f));
            StrikeAll(
                BodiesInCircle(Caster.Position, row.AoeRange, VICTIMS),
                row.DamageByAttackPercent,
                impactEffect: VFX
            );
            await Wait.Seconds(row.StepTime, token);
        }
    }
}

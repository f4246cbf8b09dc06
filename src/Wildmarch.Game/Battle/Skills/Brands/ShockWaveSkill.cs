/*
 * Ties the damage of a three-wave attack to the dagger hits gathered between casts. The strategy
 * counts them on the model, the action reads DamageFactor from that model at the cast point, and
 * the strategy clears the count after the cast. The model is all that the two share.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Once upgraded, it grows with the daggers that have hit since its last cast.</summary>
public sealed class ShockWaveSkillModel(SkillData data) : BrandSkillModel<ShockWaveSkillDataConfigItem>(data)
{
    private const float MAX_DAGGER_BONUS = 1;

    private float _bonusPerDagger;

    public int DaggerHits { get; set; }
    /// <summary>
    /// With a row value of 2 and 0.05 per dagger, 10 hits give 2.5, and from 20 hits on the cap
    /// holds it at 3.
    /// </summary>
    public float DamageFactor => Row.DamageByAttackPercent + Math.Min(MAX_DAGGER_BONUS, _bonusPerDagger * DaggerHits);

    protected internal override UpgradeTable Upgrades =>
        new() { [StatType.ShockWaveDamageDaggerHitBonus] = up => _bonusPerDagger += up.Value };
}

/// <summary>Counts the dagger hits. An interrupted cast does not spend them.</summary>
public sealed class ShockWaveSkillStrategy : SkillStrategy<ShockWaveSkillModel>
{
    public override void OnHitTheTarget(DamageSource damageSource)
    {
        if ((damageSource & DamageSource.FromDagger) != 0)
            Model.DaggerHits++;
    }

    public override async Task OperateSkillAsync(SkillActionTransitionedData data)
    {
        await base.OperateSkillAsync(data);
        // Reached only when the base call returns without an exception. Hits that land during the
        // cast are cleared too.
        Model.DaggerHits = 0;
    }
}

/// <summary>Three waves that start behind the hero and sweep the field to the right.</summary>
public sealed class ShockWaveSkillAction() : BrandDefaultSkillAction<ShockWaveSkillModel>(VFX_SHOCK_WAVE)
{
    public const string VFX_SHOCK_WAVE = "vfx_shock_wave";

    private const string SFX = "sfx_8502_cast";
    private const int WAVE_COUNT = 3;
    private const float WAVE_INTERVAL = 1;
    private const float RUN_UP = 15;
    private const float SWEEP_DISTANCE = 60;

    /// <summary>
    /// Each Trigger sends all three waves, so a second cast point would double them.
    /// </summary>
    protected override bool TriggersOnce => true;

    protected override Task Trigger(CancellationToken token)
    {
        var start = Caster.CenterPosition - new Vector2(RUN_UP, 0);
        // Built once for the volley, so later waves keep the damage and the starting point of the
        // first.
        var wave = new ProjectileLaunch(SWEEP_DISTANCE, Model.DamageFactor, Source, Vector2.UnitX);
        return VolleyAsync(WAVE_COUNT, WAVE_INTERVAL, _ => Send(start, wave), token);
    }

    private bool Send(Vector2 start, ProjectileLaunch wave)
    {
        AudioController.Play(SFX);
        Shoot(VFX_SHOCK_WAVE, start, wave);
        ShakeCamera(CameraManager.SHAKE_HEAVY_SKILL);
        return true;
    }
}

/*
 * Gives the hero a timed buff and fires two opposite beams from its position. The model keeps the
 * upgraded damage and duration and makes a new buff for each cast. The action applies it first, so
 * the hero already has it when the beams are launched.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Its upgrades add to the beams and to the length of the buff.</summary>
public sealed class StraightLaserSkillModel : BrandSkillModel<StraightLaserSkillDataConfigItem>
{
    private float _buffDuration;

    public StraightLaserSkillModel(SkillData data)
        : base(data) => (DamageByAttackPercent, _buffDuration) = (Row.DamageByAttackPercent, Row.BuffDuration);

    public float DamageByAttackPercent { get; private set; }

    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.StraightLaserDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.StraightLaserBuffDuration] = up => _buffDuration += up.Value,
        };

    /// <summary>
    /// Null at a duration of 0 or less, so a row with 0 gives no buff until an upgrade of, say, 3
    /// makes it last 3 seconds.
    /// </summary>
    public StatusEffectModel? MakeBuff() =>
        _buffDuration > 0
            ? new BuffStatIncreaseStatusEffectModel(Row.Buffs, 1, _buffDuration, 1, SourceType, SourceId)
            : null;
}

/// <summary>Buffs the hero, and sends a beam along its row to either side.</summary>
public sealed class StraightLaserSkillAction()
    : BrandDefaultSkillAction<StraightLaserSkillModel>(VFX_LAZE, VFX_LAZE_MUZZLE)
{
    public const string VFX_LAZE = "straight_laser_area_effect";
    public const string VFX_LAZE_MUZZLE = "straight_laser_effect";

    private const string SFX = "sfx_8509_cast";
    private const float BEAM_LENGTH = 30;

    protected override Task Trigger(CancellationToken token)
    {
        AudioController.Play(SFX, token);
        Affect(Caster, Model.MakeBuff());
        // Reported once for the pair, not once per beam.
        ReportAttack();
        // Fixed directions, so both sides are covered whichever way the hero faces.
        Fire(Vector2.UnitX);
        Fire(-Vector2.UnitX);
        BattleEffects.Spawn(VFX_LAZE_MUZZLE, Caster.Position);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Each beam carries the full damage factor; it is not split between the two.
    /// </summary>
    private void Fire(Vector2 direction) =>
        Shoot(VFX_LAZE, Caster.Position, new(BEAM_LENGTH, Model.DamageByAttackPercent, Source, direction));
}

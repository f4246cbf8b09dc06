/*
 * Copies the damage and rage shares from the row into the model, where upgrades add to them, and
 * reads them back when the skill is cast. At a cast point the action shows the champion's effect,
 * fills up rage and starts a volley of meteors. TriggersOnce keeps its default, so an animation
 * with several cast points starts a volley at each.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Its upgrades add to the meteors and to the rage.</summary>
public sealed class MeteorRainSkillModel : BrandSkillModel<MeteorRainSkillDataConfigItem>
{
    public MeteorRainSkillModel(SkillData data)
        : base(data) => (DamageByAttackPercent, RageBuff) = (Row.DamageByAttackPercent, Row.RageBuff);

    public float DamageByAttackPercent { get; private set; }

    /// <summary>A share of the rage bar.</summary>
    public float RageBuff { get; private set; }

    /// <summary>
    /// Upgrades are added, not multiplied: 0.2 on a row value of 1.5 gives 1.7.
    /// </summary>
    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.MeteorRainDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.MeteorRainRageBuff] = up => RageBuff += up.Value,
        };
}

/// <summary>Gives the hero rage, and rains meteors on its target, or else on the ground ahead of it.</summary>
public sealed class MeteorRainSkillAction : BrandDefaultSkillAction<MeteorRainSkillModel>
{
    public const string PROJECTILE_NAME = "meteor_rain_projectile";

    private const string SFX = "sfx_8507_cast";
    private const float SPAWN_GAP_LEFT = 5;
    private const float SPAWN_GAP_HEIGHT = 15;
    private const float TARGET_RANDOM = 4;
    private const float BLIND_AIM = 6;
    private const float OVERSHOOT = 0.5f;

    /// <summary>
    /// Left empty to hold back the base's effect at the start of the cast; Trigger shows it at the
    /// cast point instead.
    /// </summary>
    protected override void OnCastStarted(CharacterSideEntity champion, CancellationToken token) { }

    protected override Task Trigger(CancellationToken token)
    {
        ShowActiveVFX();
        AudioController.Play(SFX, token);
        if (Model.RageBuff > 0)
            Caster.Model.BuffRage(Model.RageBuff * CharacterModel.MaxRage, Source);
        return VolleyAsync(Model.Row.AttackNumber, Model.Row.StepDuration, _ => DropMeteor(), token);
    }

    private bool DropMeteor()
    {
        var facing = Caster.Model.FaceDirection;
        // Worked out for each meteor, so the rest of a volley turns to the ground ahead once the
        // target is dead.
        var aim = Caster.CurrentAttackedTarget is { IsDead: false } target
            ? target.Position
            : Caster.Position + BLIND_AIM * facing;
        aim.X += Rng.Range(0, TARGET_RANDOM);
        // The meteor starts 5 to the side and 15 up from its aim and flies back along the same
        // line. That line is about 15.8 long, and the overshoot of 0.5 carries it just past the
        // aim.
        var rise = new Vector2(SPAWN_GAP_LEFT * facing.X, SPAWN_GAP_HEIGHT);
        Shoot(
            PROJECTILE_NAME,
            aim + rise,
            new(rise.Length() + OVERSHOOT, Model.DamageByAttackPercent, Source, -rise)
            {
                OnCompletedMoving = () => ShakeCamera(),
            }
        );
        return true;
    }
}

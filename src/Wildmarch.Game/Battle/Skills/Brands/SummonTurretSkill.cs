namespace Wildmarch.Battle.Skills;

/// <summary>The turret's burst, and the basic attacks that it takes to call it.</summary>
public sealed class SummonTurretSkillModel : BrandSkillModel<SummonTurretSkillDataConfigItem>
{
    public SummonTurretSkillModel(SkillData data)
        : base(data) =>
        (DamageByAttackPercent, ProjectileCount, AttackTrigger) = (
            Row.DamageByAttackPercent,
            Row.ProjectileCount,
            Row.AttackTrigger
        );

    public float DamageByAttackPercent { get; private set; }
    public int ProjectileCount { get; private set; }
    public int AttackTrigger { get; private set; }

    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.DecreaseAttackTriggerSummonTurret] = up => AttackTrigger -= up.Whole,
            [StatType.BonusDamageSummonTurret] = up => DamageByAttackPercent += up.Value,
            [StatType.BonusSlashCountSummonTurret] = up => ProjectileCount += up.Whole,
        };
}

/// <summary>Places a turret in the upper right corner of the view, which fires one burst by itself.</summary>
public sealed class SummonTurretSkillAction()
    : BrandDefaultSkillAction<SummonTurretSkillModel>(SummonTurretProjectile.ADDRESS)
{
    private const float OFFSET_RIGHT = 161;
    private const float OFFSET_TOP = 102;

    /// <summary>The battle screen's bars and buttons would hide a turret any higher.</summary>
    private const float HEADER_HEIGHT = 280;

    protected override void OnCastStarted(CharacterSideEntity champion, CancellationToken token) { }

    protected override Task Trigger(CancellationToken token)
    {
        PlaySoundSkill(token);
        var corner = Camera.Main.CanvasToWorld(new Vector2(Canvas.Width - OFFSET_RIGHT, HEADER_HEIGHT + OFFSET_TOP));
        var turret = (SummonTurretProjectile)BattleEffects.Spawn(SummonTurretProjectile.ADDRESS, corner)!;
        return turret.Init(Caster, Model.ProjectileCount, Model.Row.DamageRange, Model.DamageByAttackPercent);
    }
}

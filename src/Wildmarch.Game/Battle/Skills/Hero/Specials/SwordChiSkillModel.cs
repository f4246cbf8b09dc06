namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the blades of wind that fly straight ahead.</summary>
public sealed class SwordChiSkillModel : SkillModel<SwordChiSkillDataConfigItem>
{
    public SwordChiSkillModel(SkillData data)
        : base(data) => (Waves, DamageByAttackPercent) = (new(Row.NumberSwordChi), Row.DamageByAttackPercent);

    public ShotCount Waves { get; }
    public float DamageByAttackPercent { get; private set; }
    public float HealChance { get; private set; }
    public float Heal { get; private set; }

    /// <summary>Not rolled: anything above 0 makes every wave a great one.</summary>
    public float SupperChance { get; private set; }

    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.SwordChiCount] = Waves.Add,
            [StatType.SwordChiDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.SwordChiHealChance] = up => HealChance += up.Value,
            [StatType.SwordChiHeal] = up => Heal += up.Value,
            [StatType.SwordChiSupperChance] = up => SupperChance += up.Value,
        };
}

/// <summary>Agrees to fire at the start of every so many turns. Battles have no turns, so only hits call for it.</summary>
public sealed class SwordChiSkillStrategy : SkillStrategy<SwordChiSkillModel>
{
    private int _turnsLeft;

    public override bool CheckCanUseSkill(SkillTriggerType triggerType) =>
        triggerType == SkillTriggerType.TurnStart && _turnsLeft < 1 && Model.Waves.Own > 0;

    public override void OnStartTurn() => _turnsLeft--;

    protected override void RunSkillTakeBreak()
    {
        base.RunSkillTakeBreak();
        if (_turnsLeft < 1 && Model.Row.TurnCooldown > 0)
            _turnsLeft = Model.Row.TurnCooldown;
    }
}

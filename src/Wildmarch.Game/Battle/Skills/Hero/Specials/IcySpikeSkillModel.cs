/*
 * Keeps the values that shape an ice spike and builds the status effects one hit carries. Count,
 * damage and freeze chance start from the config row; the weakening amounts and the outright kill
 * start at 0 and grow only through upgrades. The action reads these values at each strike, so an
 * upgrade taken during a volley changes the spikes still to come.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the ice spikes.</summary>
public sealed class IcySpikeSkillModel : SkillModel<IcySpikeSkillDataConfigItem>, ISpecialSkillModel
{
    private const float WEAKEN_SECONDS = 5;
    private const float FREEZE_SECONDS = 2;

    public IcySpikeSkillModel(SkillData data)
        : base(data) =>
        (Spikes, DamageByAttackPercent, FreezeChance) = (
            new(Row.NumberIcySpike),
            Row.DamageByAttackPercent,
            Row.FreezeChance
        );

    public ShotCount Spikes { get; }
    public float DamageByAttackPercent { get; private set; }
    public float FreezeChance { get; private set; }
    /// <summary>
    /// Passed on to the weakening effect; at 0 the effect is still applied, with nothing in it for
    /// this part.
    /// </summary>
    public float ReduceAttackPercent { get; private set; }
    public float ReceiveMoreDamagePercent { get; private set; }
    /// <summary>
    /// Matters only while WeakHpTrigger is above 0 as well, because the roll is made just for
    /// victims below that share of health.
    /// </summary>
    public float InstantlyKillChance { get; private set; }

    /// <summary>The share of health below which a victim may be killed outright.</summary>
    public float WeakHpTrigger { get; private set; }

    /// <summary>
    /// SpecialSkillStrategy refuses attacks while this is false, so both a positive cooldown and a
    /// spike of its own are needed before the skill joins in.
    /// </summary>
    public bool IsAwake => Cooldown > 0 && Spikes.Own > 0;

    /// <summary>
    /// Upgrades add to what is there, except the weak health trigger, which is replaced: after 0.2
    /// and then 0.3 it stands at 0.3, not 0.5.
    /// </summary>
    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.IcySpikeCount] = Spikes.Add,
            [StatType.IcySpikeTurnCooldown] = up => SetCooldown(Cooldown + up.Value),
            [StatType.IcySpikeDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.IcySpikeFreezeChance] = up => FreezeChance += up.Value,
            [StatType.IcySpikeReduceAttack] = up => ReduceAttackPercent += up.Value,
            [StatType.IcySpikeReceiveMoreDamage] = up => ReceiveMoreDamagePercent += up.Value,
            [StatType.IcySpikeInstantlyKill] = up => InstantlyKillChance += up.Value,
            [StatType.IcySpikeWeakHpTrigger] = up => WeakHpTrigger = up.Value,
        };

    /// <summary>Every spike weakens; the freeze is rolled.</summary>
    public StatusEffectModel[] DamageStatusEffectModels(float freezeChanceBonus)
    {
        var weakening = new IcySpikeStatusEffectModel(WEAKEN_SECONDS, ReduceAttackPercent, ReceiveMoreDamagePercent);
        // The model's chance and the caller's bonus are summed into a single roll.
        return Chance.Roll(FreezeChance + freezeChanceBonus)
            ? [weakening, new FreezeStatusEffectModel(FREEZE_SECONDS)]
            : [weakening];
    }
}

/*
 * Holds the figures that the bolt action and strategy read at each cast. The constructor copies
 * the shared row, and derived models may change most of them later; those with an init setter stay
 * as they were built.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The numbers that both lightning skills have.</summary>
public abstract class BoltSkillModel : SkillModel, ISpecialSkillModel
{
    protected BoltSkillModel(SkillData data, BoltSkillDataConfigItem row)
        : base(data)
    {
        Bolts = new(row.NumberLightningBolt);
        (DamageByAttackPercent, TargetAllEnemy) = (row.DamageByAttackPercent, row.TargetAllEnemy);
        (DeathBoltChance, DeathBoltDamage) = (row.DeathBoltChance, row.DeathBoltDamage);
        (BuffSkillCritChanceValue, BuffSkillCritChanceDuration) = (
            row.BuffSkillCritChanceValue,
            row.BuffSkillCritChanceDuration
        );
    }

    public ShotCount Bolts { get; }

    /// <summary>The owner's hits that fire it regardless of its cooldown; 0 for never.</summary>
    public int HitTrigger { get; protected set; }
    /// <summary>
    /// The row does not fill HitTrigger, the thunderstorm and super bolt figures or ComboActive, so
    /// they stay 0 or false until a derived model sets them.
    /// </summary>
    public float DamageByAttackPercent { get; protected set; }
    public float ThunderstormChance { get; protected set; }
    public float DamageBonusThunderstorm { get; protected set; }
    public float SuperBoltChance { get; protected set; }
    public float DamageBonusSuperBolt { get; protected set; }
    /// <summary>
    /// The owner's stat is added before the roll, so 0 here can still yield death bolts.
    /// </summary>
    public float DeathBoltChance { get; protected set; }
    public float DeathBoltDamage { get; protected set; }
    public bool TargetAllEnemy { get; protected init; }

    /// <summary>Doubles the bolts of every run.</summary>
    public bool ComboActive { get; protected set; }
    /// <summary>
    /// Given to the caster once a run's bolts are over, not with each bolt.
    /// </summary>
    public float BuffSkillCritChanceValue { get; protected set; }
    public int BuffSkillCritChanceDuration { get; protected init; }

    public abstract bool IsAwake { get; }
}

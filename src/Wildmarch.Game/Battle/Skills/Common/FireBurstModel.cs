/*
 * Holds the numbers of a fire burst skill and makes the status effects that its hits put on. The
 * constructor fills the basic numbers from the row, and the upgrade table then changes them in
 * place. The leviathan numbers have no row value, so they stay 0 until an upgrade sets them.
 * RollBurn and MakeLeviathanMark read the numbers as they stand at the call, so effects made
 * earlier keep the old ones.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the bursts of fire of a hero or a pet, and of the serpent that follows every so many.</summary>
public abstract class FireBurstModel<TRow> : SkillModel<TRow>, ISpecialSkillModel
    where TRow : SkillDataConfigItem, IFireBurstRow
{
    private const float BURN_SECONDS = 3;

    protected FireBurstModel(SkillData data)
        : base(data)
    {
        Bursts = new(Row.NumberFireStrike);
        (DamageByAttackPercent, DamageByTaretMaxHpPercent, BurnChance) = (
            Row.DamageByAttackPercent,
            Row.DamageByTaretMaxHpPercent,
            Row.BurnChance
        );
    }

    public ShotCount Bursts { get; }
    public float DamageByAttackPercent { get; private set; }
    public float DamageByTaretMaxHpPercent { get; private set; }
    public float BurnChance { get; private set; }
    public int StackBurnMore { get; private set; }
    public float SupperChance { get; private set; }

    /// <summary>Bursts for each serpent; 0 for none.</summary>
    public int LeviathanCooldown { get; private set; }
    public float LeviathanMarkDuration { get; private set; }
    public float LeviathanMarkDamageHpFactorNormal { get; private set; }
    public float LeviathanMarkDamageHpFactorBoss { get; private set; }
    public int LeviathanLengthZone { get; private set; }
    public int LeviathanWideZone { get; private set; }
    public float LeviathanDamageZone { get; private set; }

    /// <summary>
    /// Asks for the row's own bursts, not the total: with 0 own and a bonus of 2, Bursts.Total is 2
    /// but the skill stays asleep.
    /// </summary>
    public bool IsAwake => Cooldown > 0 && Bursts.Own > 0;

    /// <summary>
    /// Burst numbers add up, while leviathan numbers are replaced, so the last upgrade wins: 5 and
    /// then 4 leaves 4, not 9. Whole numbers drop their fraction, so 0.9 adds no stack.
    /// </summary>
    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.FireStrikeCount] = Bursts.Add,
            [StatType.FireStrikeCooldown] = UpgradeCooldown,
            [StatType.FireStrikeDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.FireStrikeDamageByTaretMaxHpPercent] = up => DamageByTaretMaxHpPercent += up.Value,
            [StatType.FireStrikeBurnChance] = up => BurnChance += up.Value,
            [StatType.FireStrikeStackBurnMore] = up => StackBurnMore += up.Whole,
            [StatType.FireStrikeSupperChance] = up => SupperChance += up.Value,
            [StatType.FireStrikeLeviathanCooldown] = up => LeviathanCooldown = up.Whole,
            [StatType.FireStrikeLeviathanMarkDuration] = up => LeviathanMarkDuration = up.Value,
            [StatType.FireStrikeLeviathanMarkDamageHpFactorNormal] = up => LeviathanMarkDamageHpFactorNormal = up.Value,
            [StatType.FireStrikeLeviathanMarkDamageHpFactorBoss] = up => LeviathanMarkDamageHpFactorBoss = up.Value,
            [StatType.FireStrikeLeviathanLengthZone] = up => LeviathanLengthZone = up.Whole,
            [StatType.FireStrikeLeviathanWideZone] = up => LeviathanWideZone = up.Whole,
            [StatType.FireStrikeLeviathanDamageZone] = up => LeviathanDamageZone = up.Value,
        };

    /// <summary>
    /// Null when the roll fails, which Affect leaves out. Extra stacks come on top of the first and
    /// never take it away: 2 more gives 3, and -1 still gives 1. The burn's damage comes straight
    /// from the row, so no upgrade here raises it.
    /// </summary>
    public BurnAttackStatusEffectModel? RollBurn() =>
        Chance.Roll(BurnChance)
            ? new(Row.BurnDamageByAttackPercent, BURN_SECONDS) { CurrentStack = 1 + Math.Max(0, StackBurnMore) }
            : null;

    public LeviathanMarkStatusEffectModel MakeLeviathanMark() =>
        new(LeviathanMarkDamageHpFactorNormal, LeviathanMarkDamageHpFactorBoss, LeviathanMarkDuration);
}

/*
 * Runs each status effect in a table through four ways of ending on an enemy: time passing, the
 * stage ending, death and disposal. A row of Cases pairs an effect model with the endings that
 * should finish it and a measurement with its expected value. The theory takes a kind from Kinds,
 * looks up its row, and for each ending gives the effect to a fresh enemy, measures it, triggers
 * the ending and checks whether the effect finished. If it did, the enemy must match the snapshot
 * taken before the effect. The table is static and shared, while each test has its own Fight.
 */
using static Wildmarch.Definitions.StatType;
using Kind = Wildmarch.Definitions.StatusEffectType;

namespace Wildmarch.Tests.Battle;

/// <summary>Every status effect: what it does, and that it leaves nothing behind however it ends.</summary>
public sealed class StatusEffectTableTests : IDisposable
{
    /// <summary>
    /// Both the duration given to the timed models and the base of the wait in the time ending, so
    /// changing it moves the two together.
    /// </summary>
    private const int SECONDS = 2;
    private const float BONUS = 0.25f;

    /// <summary>
    /// Has to stay above Cases: static initializers run in textual order, so below it the rows
    /// would be built with a null list.
    /// </summary>
    private static readonly BuffStatItem[] Items = [new(AttackDamage, 10)];

    /// <summary>
    /// Keyed by the kind the model itself reports. Two rows of one kind make ToDictionary throw
    /// while the class initializes, which fails all its tests and not just that kind's.
    /// </summary>
    private static readonly Dictionary<Kind, Case> Cases = new Case[]
    {
        Modifier(Kind.AttackBuff, AttackDamage, Ends.TimeOrStage, Fight.Attack + BONUS),
        Modifier(Kind.AttackBuffNonDuration, AttackDamage, Ends.Stage, 125),
        Modifier(Kind.BasicCritChanceBuff, BasicCritChanceBonus, Ends.Time),
        Modifier(Kind.BasicDamageBuff, BasicDamageBonus, Ends.TimeOrStage),
        Modifier(Kind.BasicGetMoreDamageNonDuration, BasicGetMoreDamage, Ends.Never),
        Modifier(Kind.ComboCounterBuffNonDuration, CounterAttackChance, Ends.Stage, 2 * BONUS),
        Modifier(Kind.CritChanceBuffNonDuration, CritChance, Ends.Stage),
        Modifier(Kind.CritGetMoreDamage, CritGetMoreDamage, Ends.Time),
        Modifier(Kind.DamageReductionBuff, DamageReduction, Ends.Time),
        Modifier(Kind.DamageReductionNonDuration, DamageReduction, Ends.Never),
        Modifier(Kind.Exposed, GetMoreDamage, Ends.Time),
        Modifier(Kind.GetMoreDamage, GetMoreDamage, Ends.Time),
        Modifier(Kind.GetMoreDamageForFlying, AttackDamageBonusForFlying, Ends.Time),
        Modifier(Kind.GetMoreDamageForGround, AttackDamageBonusForGround, Ends.Time),
        Modifier(Kind.GetMoreDamageNonDuration, BasicGetMoreDamage, Ends.Never),
        Modifier(Kind.Harden, DamageReduction, Ends.Time),
        Modifier(Kind.BlockDamage, BlockDamageChance, Ends.Time),
        Modifier(Kind.HealReduce, HealEffectBonus, Ends.TimeOrStage),
        Modifier(Kind.MultiAttackChance, MultiAttackChance, Ends.TimeOrStage),
        Modifier(Kind.SkillCritChanceBuff, SkillCritChanceBonus, Ends.Time),
        Modifier(Kind.SkillDamageBuff, SkillDamage, Ends.TimeOrStage),
        Modifier(Kind.SkillGetMoreDamage, SkillGetMoreDamage, Ends.Time),
        Modifier(Kind.SkillGetMoreDamageNonDuration, SkillGetMoreDamage, Ends.Never),
        new(
            new StatModifierModel(Kind.GetMoreComboDamage, BONUS, SECONDS),
            Ends.TimeOrStage,
            125,
            Damage(DamageSource.FromMultiAttack)
        ),
        new(
            new StatModifierModel(Kind.Vulnerability, 0, SECONDS),
            Ends.Time,
            200,
            (hero, enemy) => hero.GetDamageInfo(DamageSource.FromAttack, 1, null, enemy, isAutoCrit: true).Damage
        ),
        new(new BurnAttackStatusEffectModel(0.3f, SECONDS), Ends.TimeOrStage, 50, Lost),
        new(new BleedingAttackStatusEffectModel(BONUS, SECONDS), Ends.TimeOrStage, 25, Lost),
        new(new PoisonAttackStatusEffectModel(0, 0, 0, SECONDS), Ends.Time, 20, Lost),
        new(new LeviathanMarkStatusEffectModel(0.125f, 0, SECONDS), Ends.TimeOrStage, 125, Lost),
        new(new StunStatusEffectModel(SECONDS), Ends.TimeOrStage, 1, Held),
        new(new FreezeStatusEffectModel(SECONDS), Ends.TimeOrStage, 1, Held),
        new(new YasuoActiveStunStatusEffectModel(1, StatSourceType.Hero, "1001"), Ends.Never, 1, Held),
        new(new ChillStatusEffectModel(BONUS, SECONDS), Ends.Time, 0.75f, Total(AttackSpeed)),
        new(new SlowStatusEffectModel(BONUS, SECONDS), Ends.Time, 0.75f, (_, enemy) => enemy.MoveScale),
        new(
            new MoveScaleNonDurationStatusEffectModel(BONUS, SECONDS, 0, 1),
            Ends.Time,
            1.25f,
            (_, enemy) => enemy.MoveScale
        ),
        new(new ShrinkSpellStatusEffectModel(SECONDS), Ends.TimeOrStage, 70, Total(AttackDamage)),
        new(
            new IcySpikeStatusEffectModel(SECONDS, 0.5f, BONUS),
            Ends.TimeOrStage,
            125,
            Damage(DamageSource.FromAttack)
        ),
        new(new JudgementStatusEffectModel(BONUS, SECONDS), Ends.Time, BONUS, Total(GetMoreDamage)),
        new(new DaggerMarkStatusEffectModel(BONUS), Ends.Never, 125, Damage(DamageSource.FromDagger)),
        new(new MagicMarkStatusEffectModel(0, 0, BONUS, 0), Ends.Never, 125, Damage(DamageSource.FromPoison)),
        new(new ElementalMarkStatusEffectModel(0.5f, 0, SECONDS), Ends.Time, 100, Damage(DamageSource.FromFireStrike)),
        new(new BuffStatIncreaseStatusEffectModel(Items, 1, SECONDS), Ends.Time, 110, Total(AttackDamage)),
        new(new BuffStatIncreaseNonDurationStatusEffectModel(Items, 1), Ends.Stage, 110, Total(AttackDamage)),
        new(
            new BuffMapPerkStatusEffectModel(Items, 1, 1, StatSourceType.Perk, "buff_map_perk_1"),
            Ends.Stage,
            110,
            Total(AttackDamage)
        ),
        new(new RainOfBulletStatusEffectModel(0, BONUS, 0), Ends.Stage, BONUS, Total(MultiAttackChance)),
        new(
            new RagePowerStatusEffectModel([new(Items[0])], SECONDS, 1, StatSourceType.Skill, "rage"),
            Ends.Time,
            110,
            Total(AttackDamage)
        ),
        new(
            new ViActiveBuffStatusEffectModel(SECONDS, 5, 1, 1, 0, 0),
            Ends.Time,
            1,
            (_, enemy) => ((FigureGraphics)enemy.Graphics!).Animator.Skeleton.Tracks[2].Clip is null ? 0 : 1
        ),
        new(new ShieldBuffStatusEffectModel(BONUS, SECONDS), Ends.Time, 250, (_, enemy) => enemy.Model.CurrentShield),
        new(
            new ShieldBuffByAtkStatusEffectModel(0.505f, SECONDS),
            Ends.Time,
            51,
            (_, enemy) => enemy.Model.CurrentShield
        ),
        new(
            new FireShieldStatusEffectModel(2, 2, 0),
            Ends.Stage,
            0,
            (hero, enemy) => Fight.Strike(hero, enemy).Damage * Lost(hero, enemy)
        ),
        new(new BlockDamageLinkNonDurationStatusEffectModel(BONUS, 10), Ends.Never, BONUS, Total(BlockDamageChance)),
        new(
            new InvisibleNonDurationStatusEffectModel(0),
            Ends.Never,
            0,
            (hero, _) => hero.EntitiesManager.GetOpponents(EntityTeam.TeamA).Count
        ),
    }.ToDictionary(row => row.Model.StatusEffectType);

    /// <summary>
    /// xUnit builds a new instance of the class for each theory case, so kinds do not share a
    /// fight, but the four endings of one kind do.
    /// </summary>
    private readonly Fight _fight = new();

    [Flags]
    private enum Ends
    {
        /// <summary>
        /// Outlasts both time and the end of a stage. Death and disposal must still finish it, as
        /// they must for all rows.
        /// </summary>
        Never = 0,
        Time = 1,
        Stage = 2,
        TimeOrStage = Time | Stage,
    }

    /// <summary>
    /// Taken from the table's keys, so a new row becomes a new test without further wiring.
    /// </summary>
    public static TheoryData<Kind> Kinds => [.. Cases.Keys];

    public void Dispose() => _fight.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void It_has_its_effect_and_undoes_it_however_it_ends(Kind kind)
    {
        var row = Cases[kind];
        // These stats are on the hero for all kinds, not just one. The Vulnerability model, for
        // example, holds a value of 0, so its expected 200 cannot come from the model alone.
        var hero = _fight.Hero((VulnerabilityGetMoreDamage, 1), (PoisonReduceHealing, -0.5f));
        (bool Ends, Action<EnemyEntity> Happen)[] endings =
        [
            (row.Ends.HasFlag(Ends.Time), _ => GameLoop.RunFor(SECONDS + 0.1f)),
            (row.Ends.HasFlag(Ends.Stage), enemy => enemy.OnEndStage()),
            (true, enemy => enemy.GetDeath()),
            (true, enemy => enemy.Dispose()),
        ];

        // An ending the row does not list is still played, to prove the effect survives it.
        // AttackBuffNonDuration is marked Stage: after 2.1 seconds it must be unfinished, and on
        // the next enemy OnEndStage must finish it.
        foreach (var (ends, happen) in endings)
        {
            var enemy = _fight.Enemy();
            // The baseline has to be read before the effect lands, since the checks after the
            // ending compare against it.
            var (totals, rest) = (Fight.Totals(enemy), Describe(enemy));
            enemy.GetAffected(hero, [row.Model]);
            // The effect is kept in hand because HasFinished is read after the ending, when the
            // enemy may be dead or disposed.
            var effect = Assert.Single(enemy.GetEffects(kind));
            GameLoop.Step();
            // Measured once, after one frame and before the ending, and compared to three
            // decimals. Some measurements strike the enemy, so calling one twice could change its
            // result.
            Assert.Equal(row.Expected, row.Measure(hero, enemy), 3);

            happen(enemy);

            Assert.Equal(ends, effect.HasFinished);
            // An effect that is still running rightly differs from the baseline, so only a
            // finished one is compared.
            if (ends)
            {
                Assert.Equal(totals, Fight.Totals(enemy));
                // Describe returns a boxed tuple, which compares by value. It leaves out current
                // health, so damage already dealt need not be given back.
                Assert.Equal(rest, Describe(enemy));
            }
            // The next ending reuses this fight, and a leftover enemy could disturb rows that look
            // beyond their own, such as the count of opponents for InvisibleNonDuration.
            _fight.Entities.EnemyEntities.Remove(enemy);
            _fight.Entities.RemoveEntity(enemy);
        }
    }

    /// <summary>Everything but stats that an effect may change; the children include its visuals.</summary>
    private static object Describe(EnemyEntity enemy) =>
        (
            enemy.Model.CharacterStatus,
            enemy.Model.CurrentShield,
            enemy.MoveScale,
            enemy.CanAutoFind,
            enemy.Children.Count(child => child is StatusEffectVFX),
            Stage.Scene.FindAll<IBeam>().Count(beam => ((Node)beam).Active)
        );

    /// <summary>
    /// Each model gets a duration, even those marked Stage or Never, so the time ending shows that
    /// they ignore it. The second value is 0.5 against a first of 0.25, so a kind that reads the
    /// wrong one fails; ComboCounterBuffNonDuration expects the second.
    /// </summary>
    private static Case Modifier(Kind kind, StatType stat, Ends ends, float expected = BONUS) =>
        new(new StatModifierModel(kind, BONUS, SECONDS) { SecondValue = 2 * BONUS }, ends, expected, Total(stat));

    /// <summary>
    /// Reads the whole total and not just the change, so a stat with a base includes it: AttackBuff
    /// expects Fight.Attack + 0.25.
    /// </summary>
    private static Func<HeroEntity, EnemyEntity, float> Total(StatType stat) =>
        (_, enemy) => enemy.Model.GetTotalStatValue(stat);

    /// <summary>
    /// Lands a real strike on each call, so the bonus is seen in the damage the enemy takes.
    /// </summary>
    private static Func<HeroEntity, EnemyEntity, float> Damage(DamageSource source) =>
        (hero, enemy) => Fight.Strike(hero, enemy, source).Damage;

    /// <summary>
    /// Counts from Fight.Health, which works because the enemy is new for each ending. The
    /// FireShield row multiplies this by a strike's damage; the strike runs first, so its loss is
    /// included.
    /// </summary>
    private static float Lost(HeroEntity hero, EnemyEntity enemy) => Fight.Health - enemy.Model.CurrentHp;

    /// <summary>
    /// Gives 1 only if the status flag and the character state agree that the enemy is held.
    /// </summary>
    private static float Held(HeroEntity hero, EnemyEntity enemy) =>
        enemy.Model is { IsInHardCCStatus: true, CharacterState: CharacterState.HardCC } ? 1 : 0;

    /// <summary>
    /// Measure is given the hero and the enemy while the effect is active; Expected is what it must
    /// return then.
    /// </summary>
    private sealed record Case(
        StatusEffectModel Model,
        Ends Ends,
        float Expected,
        Func<HeroEntity, EnemyEntity, float> Measure
    );
}

/*
 * Drives a table of status effects through one shared test. A row holds a model, the ways it may
 * run out, the number it should produce and a function that measures that number. The test takes a
 * kind, looks its row up, and plays four endings against a fresh enemy: time passing, the stage
 * ending, death and disposal. Stats and visible state are recorded before the effect lands and
 * compared again once it has finished. A new effect needs a row in the table, from which the test
 * cases are drawn.
 */
using static Wildmarch.Definitions.StatType;
using Kind = Wildmarch.Definitions.StatusEffectType;

namespace Wildmarch.Tests.Battle;

/// <summary>Every status effect: what it does, and that it leaves nothing behind however it ends.</summary>
public sealed class StatusEffectTableTests : IDisposable
{
    /// <summary>
    /// The lifetime given to the timed models; the time ending runs 0.1 seconds past it, so a
    /// change here carries through to the wait.
    /// </summary>
    private const int Seconds = 2;
    private const float Bonus = 0.25f;

    /// <summary>
    /// Must stay above the table: static fields are initialised in textual order, and several rows
    /// read this array while the table is built.
    /// </summary>
    private static readonly BuffStatItem[] Items = [new(AttackDamage, 10)];

    /// <summary>
    /// Keyed by the type the model itself reports, so two rows of one kind make ToDictionary throw
    /// and no case can run. Expected is whatever the row's measure returns, not one unit
    /// throughout: the stun rows want 1 for held, the slow row a move scale of 0.75 (1 less the
    /// 0.25 bonus), the burn row the health lost. The fire shield row multiplies damage by health
    /// lost, so 0 passes when either of them is zero. AttackBuff expects the bonus added flat to
    /// the attack, where AttackBuffNonDuration expects 125 from the same 0.25.
    /// </summary>
    private static readonly Dictionary<Kind, Case> Cases = new Case[]
    {
        Modifier(Kind.AttackBuff, AttackDamage, Ends.TimeOrStage, Fight.Attack + Bonus),
        Modifier(Kind.AttackBuffNonDuration, AttackDamage, Ends.Stage, 125),
        Modifier(Kind.BasicCritChanceBuff, BasicCritChanceBonus, Ends.Time),
        Modifier(Kind.BasicDamageBuff, BasicDamageBonus, Ends.TimeOrStage),
        Modifier(Kind.BasicGetMoreDamageNonDuration, BasicGetMoreDamage, Ends.Never),
        Modifier(Kind.ComboCounterBuffNonDuration, CounterAttackChance, Ends.Stage, 2 * Bonus),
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
            new StatModifierModel(Kind.GetMoreComboDamage, Bonus, Seconds),
            Ends.TimeOrStage,
            125,
            Damage(DamageSource.FromMultiAttack)
        ),
        new(
            new StatModifierModel(Kind.Vulnerability, 0, Seconds),
            Ends.Time,
            200,
            (hero, enemy) => hero.GetDamageInfo(DamageSource.FromAttack, 1, null, enemy, isAutoCrit: true).Damage
        ),
        new(new BurnAttackStatusEffectModel(0.3f, Seconds), Ends.TimeOrStage, 50, Lost),
        new(new BleedingAttackStatusEffectModel(Bonus, Seconds), Ends.TimeOrStage, 25, Lost),
        new(new PoisonAttackStatusEffectModel(0, 0, 0, Seconds), Ends.Time, 20, Lost),
        new(new LeviathanMarkStatusEffectModel(0.125f, 0, Seconds), Ends.TimeOrStage, 125, Lost),
        new(new StunStatusEffectModel(Seconds), Ends.TimeOrStage, 1, Held),
        new(new FreezeStatusEffectModel(Seconds), Ends.TimeOrStage, 1, Held),
        new(new YasuoActiveStunStatusEffectModel(1, StatSourceType.Hero, "1001"), Ends.Never, 1, Held),
        new(new ChillStatusEffectModel(Bonus, Seconds), Ends.Time, 0.75f, Total(AttackSpeed)),
        new(new SlowStatusEffectModel(Bonus, Seconds), Ends.Time, 0.75f, (_, enemy) => enemy.MoveScale),
        new(
            new MoveScaleNonDurationStatusEffectModel(Bonus, Seconds, 0, 1),
            Ends.Time,
            1.25f,
            (_, enemy) => enemy.MoveScale
        ),
        new(new ShrinkSpellStatusEffectModel(Seconds), Ends.TimeOrStage, 70, Total(AttackDamage)),
        new(
            new IcySpikeStatusEffectModel(Seconds, 0.5f, Bonus),
            Ends.TimeOrStage,
            125,
            Damage(DamageSource.FromAttack)
        ),
        new(new JudgementStatusEffectModel(Bonus, Seconds), Ends.Time, Bonus, Total(GetMoreDamage)),
        new(new DaggerMarkStatusEffectModel(Bonus), Ends.Never, 125, Damage(DamageSource.FromDagger)),
        new(new MagicMarkStatusEffectModel(0, 0, Bonus, 0), Ends.Never, 125, Damage(DamageSource.FromPoison)),
        new(new ElementalMarkStatusEffectModel(0.5f, 0, Seconds), Ends.Time, 100, Damage(DamageSource.FromFireStrike)),
        new(new BuffStatIncreaseStatusEffectModel(Items, 1, Seconds), Ends.Time, 110, Total(AttackDamage)),
        new(new BuffStatIncreaseNonDurationStatusEffectModel(Items, 1), Ends.Stage, 110, Total(AttackDamage)),
        new(
            new BuffMapPerkStatusEffectModel(Items, 1, 1, StatSourceType.Perk, "buff_map_perk_1"),
            Ends.Stage,
            110,
            Total(AttackDamage)
        ),
        new(new RainOfBulletStatusEffectModel(0, Bonus, 0), Ends.Stage, Bonus, Total(MultiAttackChance)),
        new(
            new RagePowerStatusEffectModel([new(Items[0])], Seconds, 1, StatSourceType.Skill, "rage"),
            Ends.Time,
            110,
            Total(AttackDamage)
        ),
        new(
            new ViActiveBuffStatusEffectModel(Seconds, 5, 1, 1, 0, 0),
            Ends.Time,
            1,
            (_, enemy) => ((FigureGraphics)enemy.Graphics!).Animator.Skeleton.Tracks[2].Clip is null ? 0 : 1
        ),
        new(new ShieldBuffStatusEffectModel(Bonus, Seconds), Ends.Time, 250, (_, enemy) => enemy.Model.CurrentShield),
        new(
            new ShieldBuffByAtkStatusEffectModel(0.505f, Seconds),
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
        new(new BlockDamageLinkNonDurationStatusEffectModel(Bonus, 10), Ends.Never, Bonus, Total(BlockDamageChance)),
        new(
            new InvisibleNonDurationStatusEffectModel(0),
            Ends.Never,
            0,
            (hero, _) => hero.EntitiesManager.GetOpponents(EntityTeam.TeamA).Count
        ),
    }.ToDictionary(row => row.Model.StatusEffectType);

    /// <summary>
    /// xUnit builds the class anew for each theory case, so kinds don't share a battle; the four
    /// endings of one kind do.
    /// </summary>
    private readonly Fight _fight = new();

    /// <summary>
    /// Says which of the two optional endings finish an effect. Death and disposal aren't listed
    /// because the test demands them of every row.
    /// </summary>
    [Flags]
    private enum Ends
    {
        /// <summary>
        /// Outlasts both the clock and the end of the stage, yet must still finish when its enemy
        /// dies or is disposed of.
        /// </summary>
        Never = 0,
        Time = 1,
        Stage = 2,
        TimeOrStage = Time | Stage,
    }

    /// <summary>
    /// Passing only the kind keeps the private row type out of the public test data; the test finds
    /// the row again by its key.
    /// </summary>
    public static TheoryData<Kind> Kinds => [.. Cases.Keys];

    public void Dispose() => _fight.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void It_has_its_effect_and_undoes_it_however_it_ends(Kind kind)
    {
        var row = Cases[kind];
        // The hero's two stats are there for effects that read their strength from the attacker.
        // In the endings below, the flag says whether the effect must have finished after the
        // action, so an action is played even where the effect should survive it.
        var hero = _fight.Hero((VulnerabilityGetMoreDamage, 1), (PoisonReduceHealing, -0.5f));
        (bool Ends, Action<EnemyEntity> Happen)[] endings =
        [
            (row.Ends.HasFlag(Ends.Time), _ => GameLoop.RunFor(Seconds + 0.1f)),
            (row.Ends.HasFlag(Ends.Stage), enemy => enemy.OnEndStage()),
            (true, enemy => enemy.GetDeath()),
            (true, enemy => enemy.Dispose()),
        ];

        // The same model instance is applied to four enemies in turn, so an effect that writes
        // state back into its model can spoil the later rounds.
        foreach (var (ends, happen) in endings)
        {
            var enemy = _fight.Enemy();
            // Taken before the effect lands, as this is the state that must come back.
            var (totals, rest) = (Fight.Totals(enemy), Describe(enemy));
            enemy.GetAffected(hero, [row.Model]);
            // Single also proves the effect was added just once. The instance is kept because its
            // HasFinished is read after the enemy may have dropped it.
            var effect = Assert.Single(enemy.GetEffects(kind));
            // One frame lets the effect act before it is measured: the burn row, for one, expects
            // its 50 health to be gone by now.
            GameLoop.Step();
            // Compared to three decimal places, which absorbs float rounding.
            Assert.Equal(row.Expected, row.Measure(hero, enemy), 3);

            happen(enemy);

            // Works in both directions. A row marked Ends.Time must be finished after 2.1 seconds,
            // but must still be running after OnEndStage.
            Assert.Equal(ends, effect.HasFinished);
            // An effect that goes on rightly keeps its changes, so only a finished one is held to
            // the earlier state.
            if (ends)
            {
                Assert.Equal(totals, Fight.Totals(enemy));
                // Current health isn't part of this record, so damage dealt by a burn or by a
                // measuring strike doesn't count as something left behind.
                Assert.Equal(rest, Describe(enemy));
            }
            // An enemy whose effect went on is still standing. The invisibility row counts
            // opponents across the battle, and Describe counts beams across the scene, so a
            // leftover could upset the next round.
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
    /// The second value is twice the first, 0.5 against 0.25, so a row shows which of them reached
    /// the stat: the combo counter row expects 0.5. The others fall back on 0.25 unless they name a
    /// number.
    /// </summary>
    private static Case Modifier(Kind kind, StatType stat, Ends ends, float expected = Bonus) =>
        new(new StatModifierModel(kind, Bonus, Seconds) { SecondValue = 2 * Bonus }, ends, expected, Total(stat));

    /// <summary>
    /// Reads the enemy's stat as it stands and changes nothing; the hero is there only to fit the
    /// signature.
    /// </summary>
    private static Func<HeroEntity, EnemyEntity, float> Total(StatType stat) =>
        (_, enemy) => enemy.Model.GetTotalStatValue(stat);

    /// <summary>
    /// Lands a real strike from the given source, so measuring also acts on the enemy.
    /// </summary>
    private static Func<HeroEntity, EnemyEntity, float> Damage(DamageSource source) =>
        (hero, enemy) => Fight.Strike(hero, enemy, source).Damage;

    /// <summary>
    /// Counts down from the fight's starting health, so it holds only for an enemy that entered at
    /// that figure and has taken no other damage.
    /// </summary>
    private static float Lost(HeroEntity hero, EnemyEntity enemy) => Fight.Health - enemy.Model.CurrentHp;

    /// <summary>
    /// Needs both the status flag and the character state, and turns the answer into 1 or 0 so that
    /// it can be compared like any other row's number.
    /// </summary>
    private static float Held(HeroEntity hero, EnemyEntity enemy) =>
        enemy.Model is { IsInHardCCStatus: true, CharacterState: CharacterState.HardCC } ? 1 : 0;

    /// <summary>
    /// Measure runs once per ending, one frame after Model is applied and before the ending
    /// happens.
    /// </summary>
    private sealed record Case(
        StatusEffectModel Model,
        Ends Ends,
        float Expected,
        Func<HeroEntity, EnemyEntity, float> Measure
    );
}

/*
 * Runs each acting passive buff through a scripted duel and compares one measured number with the
 * expected one. The table of cases holds, for each stat, a condition, a chain of duel steps, a
 * measure and a result. The same table drives three theories: the buff acts the right number of
 * times, stops when removed, and does nothing for a dead owner. Separate tests cover heals on a
 * fallen hero and use Trace to find shipped rows that change nothing.
 */
using Wildmarch.Workbench.Checks;
using static Wildmarch.Definitions.DamageSource;
using static Wildmarch.Definitions.StatType;
using Step = System.Func<Wildmarch.Tests.Battle.Duel, Wildmarch.Tests.Battle.Duel>;

namespace Wildmarch.Tests.Battle;

/// <summary>The passive buffs that do something. Each has the value 0.1, on a hero that starts at half its health.</summary>
public sealed class PassiveActionTests
{
    /// <summary>
    /// On a hero with 1000 health and 100 attack, one heal gives 100, one heal by attack damage 10,
    /// and a damage bonus turns 100 into 110.
    /// </summary>
    private const float VALUE = 0.1f;
    private const DamageSource BOLT = FromSkill | FromLightningBolt;
    private const DamageSource RAGE = FromSkill | FromRage;

    /// <summary>
    /// Each script goes past the point where the buff should stop, so acting too often fails as
    /// well as too seldom. HealEveryAttack with condition 2 sees five basic attacks and two skill
    /// ones: 5 / 2 gives two heals, 500 + 200 = 700, whereas counting the skill hits would give
    /// 800. HealEveryCounterWhenHpBelow heals at 500 and 600 but not at 700, which is above 0.65.
    /// Waits such as 6.1 and 5.9 seconds stand just beside a multiple of the period, so frame steps
    /// do not decide the count.
    /// </summary>
    private static readonly Dictionary<StatType, Case> Cases = new()
    {
        [HealOnceWhenHpBelow] = new(0.4f, d => d.Health(0.3f).Do(() => d.Model.DeductHp(0.2f, FromBurn)), Health, 200),
        [HealByAttackDamageOnceWhenHpBelow] = new(0.4f, d => d.Health(0.3f).GetHit(), Health, 309),
        [HealEveryCounterWhenHpBelow] = new(0.65f, d => d.Counter(3), Health, 700),
        [HealEveryKillWhenHpBelow] = new(0.55f, d => d.Kill(3), Health, 600),
        [CriticalRecovery] = new(0.6f, d => d.Turns(5), Health, 800),
        [HealInSecondWhenHpBelow30] = new(3, d => d.Wait(2).Health(0.2f).Wait(6), Health, 500),
        [EnhancedRecovery] = new(0, d => d.EndWave().EndStage(), Health, 600),
        [HealEveryAttack] = new(2, d => d.Attack(5).Attack(2, FromSkill), Health, 700),
        [HitRecovery] = new(3, d => d.Strike(6).EndWave().Strike(3), Health, 700),
        [Resilience] = new(0.5f, d => d.EndWave(), Health, 600),
        [HealEveryKillWhenChance] = new(0.6f, d => d.Kill().Do(() => d.Fight.Roll = 0.7f).Kill(), Health, 600),
        [HealWhenBasicAttackCrit] = new(0.6f, d => d.Crit().Crit(1, FromSkill), Health, 600),
        [HealEveryDuration] = new(2, d => d.Wait(6.1f), Health, 800),
        [HealByAttackDamageEachTurn] = new(2, d => d.Wait(5.9f), Health, 520),

        [HealthPointEveryAttack] = new(2, d => d.Attack(5), Own(HealthPoint), 1000.2f),
        [HealthPointEveryKill] = new(2, d => d.Kill(3), Own(HealthPoint), 1000.1f),
        [CritChanceOnStageEnd] = new(0, d => d.EndStage().EndStage(), Own(CritChance), 0.2f),
        [PetDamageBuffWhenKill] = new(0, d => d.Kill(3), Own(PetDamage), 0.3f),

        [BuffShieldWhenHpBelow] = new(0.4f, d => d.Health(0.3f).Health(1).Health(0.3f), Shield, 100),
        [BuffShieldWhenCounter] = new(0, d => d.Counter(2), Shield, 200),
        [BuffShieldWhenRageTrigger] = new(0, d => d.Attack().Attack(1, RAGE), Shield, 100),
        [BuffShieldWhenStartStage] = new(0, d => d.StartStage().StartStage(), Shield, 100),
        [BuffShieldWhenAttacked] = new(1, d => d.Attack().Wait(4.8f).Attack().Wait(0.4f).Attack(), Shield, 200),
        [BuffShieldWhenTakeDamage] = new(1, d => d.GetHit(2), Shield, 99),
        [BuffShieldWhenDuration] = new(4, d => d.Wait(1).Do(d.Model.RemoveShield).Wait(19.3f), Shield, 100),
        [BasicAttackTriggerShieldByHpPercent] = new(1, d => d.Strike(2).Wait(10.2f).Strike(2), Shield, 100),

        [RageIncreaseWhenStartStage] = new(0, d => d.StartGame().StartStage().EndRage(), OwnRage, 0.1f),
        [RageIncreaseWhenEndRage] = new(0, d => d.StartGame().EndRage(), OwnRage, 0.2f),
        [RageRestoreWhenBasicCrit] = new(1, d => d.Crit().Crit(1, FromSkill), OwnRage, 0.1f),
        [RageReduceWhenTargetGetRageSkill] = new(1, d => d.Strike().Strike(2, RAGE), EnemyRage, 0.8f),
        [RageShockDischargeWhenBolt] = new(2, d => d.Strike(4, BOLT).EndStage().Strike(2, BOLT), EnemyRage, 0.8f),

        [SkillAttackTriggerSkillGetMoreDamage] = new(1, d => d.Strike(1, FromSkill), Damage(FromSkill), 110),
        [BasicAttackTriggerBasicGetMoreDamage] = new(1, d => d.Strike(), Damage(FromAttack), 110),
        [AttackDamageIncreaseWhenTargetHpAbove] = new(0.5f, d => d, Damage(FromAttack), 110),
        [AttackDamageIncreaseWhenTargetHpBelow] = new(0.5f, Wounded, Damage(FromAttack), 110),
        [SkillDamageIncreaseWhenTargetHpBelow] = new(
            0.5f,
            Wounded,
            d => Damage(FromSkill)(d) - Damage(FromAttack)(d),
            10
        ),
        [RageDamageIncreaseWhenTargetHpBelow] = new(0.5f, Wounded, d => Damage(RAGE)(d) - Damage(FromSkill)(d), 10),
        [ShieldConvertToDamage] = new(0.25f, d => d.Do(() => d.Model.BuffShield(900)), Damage(FromAttack), 125),
    };

    /// <summary>
    /// Buffs whose gain stays on the hero after the buff is removed, with the stat that holds it. A
    /// new case that gives something for good must be entered here, or the removal and death tests
    /// fail on its totals.
    /// </summary>
    private static readonly Dictionary<StatType, StatType> LastingGains = new()
    {
        [HealthPointEveryAttack] = HealthPoint,
        [HealthPointEveryKill] = HealthPoint,
        [CritChanceOnStageEnd] = CritChance,
        [PetDamageBuffWhenKill] = PetDamage,
    };

    public static TheoryData<StatType> Keys => [.. Cases.Keys];

    [Fact]
    public void Every_passive_buff_has_a_case_and_is_known_as_special()
    {
        // Both lists are sorted and compared whole, so a missing case, a surplus one or a key
        // present in both tables fails.
        Assert.Equal(BuffModelFactory.Keys.Order(), Cases.Keys.Concat(PassiveBonusTests.Cases.Keys).Order());
        Assert.DoesNotContain(BuffModelFactory.Keys, key => !key.IsSpecialStat());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_buff_acts_as_often_as_it_says(StatType key)
    {
        using var duel = new Duel();
        var (condition, run, measure, expected) = Cases[key];
        // Gives the enemy rage to lose: two drains of 0.1 leave 0.8.
        duel.Enemy.Model.BuffRage(1);
        // Health is set before the buff is given, so the buff begins its life at 500.
        duel.Health(0.5f).Give(new(key, VALUE, condition));

        Assert.Equal(expected, measure(run(duel)), 0.01f);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_removed_buff_acts_no_more_and_leaves_only_what_it_gives_for_good(StatType key)
    {
        using var duel = new Duel();
        // The totals are taken before the buff is given, so they show the hero without it.
        var (item, expected) = (new BuffStatItem(key, VALUE, Cases[key].Condition), TotalsAfter(key, duel));
        duel.Health(0.5f).Give(item);
        Cases[key].Run(duel);

        duel.Remove(item);
        // Brings the duel back to a wounded hero and an enemy with rage, so that a leftover heal
        // or drain would have something to act on.
        duel.EndStage().Health(0.5f).Enemy.Model.BuffRage(50);
        var enemyRage = EnemyRage(duel);
        // Watches each change during the second run, so a heal that later damage hides still
        // fails.
        duel.Model.HealthChangedEventByModel += (change, _) => Assert.True(change <= 0);
        // That one case raises a shield by itself.
        if (key != ShieldConvertToDamage)
            duel.Model.ShieldChangedEventByModel += (change, _) => Assert.True(change <= 0);
        Cases[key].Run(duel);

        Assert.Equal(expected, Fight.Totals(duel.Hero));
        Assert.Equal((0, enemyRage), (OwnRage(duel), EnemyRage(duel)));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_buff_leaves_its_dead_owner_dead_with_nothing_on_it(StatType key)
    {
        using var duel = new Duel();
        var expected = TotalsAfter(key, duel);
        duel.Health(0.5f).Give(new(key, VALUE, Cases[key].Condition));
        Cases[key].Run(duel);

        // The wait gives timed buffs, such as a heal every 2 seconds, several chances to act on
        // the dead hero.
        duel.Die().Wait(12);

        Assert.Equal(0, Health(duel));
        Assert.Equal(expected, Fight.Totals(duel.Hero));
        // Effect visuals may still exist, but none may be showing.
        Assert.DoesNotContain(duel.Hero.FindAll<StatusEffectVFX>(), visual => visual.ActiveInTree);
    }

    [Theory]
    [InlineData(HealOnceWhenHpBelow, 0.5f)]
    [InlineData(HealInSecondWhenHpBelow30, 5)]
    [InlineData(HealEveryDuration, 1)]
    [InlineData(HealByAttackDamageEachTurn, 1)]
    [InlineData(HealEveryKillWhenChance, 1)]
    [InlineData(HealthPointEveryKill, 1)]
    [InlineData(EnhancedRecovery, 0)]
    [InlineData(HealOnKill, 0)]
    [InlineData(Heal, 0)]
    public void No_heal_raises_a_fallen_hero(StatType key, float condition)
    {
        using var duel = new Duel();
        // A value of 1 is a full heal, so a single wrong one cannot go unnoticed.
        duel.Give(new(key, 1, condition));

        // Tries a kill, the passing of time, the end of a stage and a buff given after death, as
        // each is a different way for a heal to start.
        duel.Die().Do(() => duel.Hero.OnKilled(FromSkill)).Wait(3).EndStage().Give(new(key, 1, condition));

        Assert.Equal(0, duel.Model.CurrentHp);
    }

    /// <summary>Catches a row whose condition keeps its buff from ever firing, such as a chance of 0.</summary>
    [Fact]
    public void Every_passive_buff_of_the_shipped_tables_can_fire()
    {
        // The trace without a buff is the baseline: a row whose trace equals it has changed
        // nothing at any step.
        var (library, without) = (TableLibrary.Shipped, Trace(null));
        // Rows that differ only in value are tried once, since the stat and its condition decide
        // whether the buff fires.
        var items = library
            .Addresses.Where(address => !address.Contains(nameof(MapConfig)))
            .SelectMany(address => StatEffectRules.Offered(library.Read(address)))
            .Where(item => BuffModelFactory.Keys.Contains(item.StatType))
            .DistinctBy(item => (item.StatType, item.ConditionValue));

        Assert.Empty(
            items
                .Where(item => Trace(item).SequenceEqual(without))
                .Select(item => $"{item.StatType} {item.ConditionValue}")
                .ToList()
        );
    }

    /// <summary>The state of both fighters after each of the things that can happen in a battle.</summary>
    private static List<float> Trace(BuffStatItem? item)
    {
        using var duel = new Duel();
        // A roll this low passes any chance above 0.001 but not a chance of 0, which is the kind
        // of row to be caught.
        duel.Fight.Roll = 0.001f;
        duel.Enemy.Model.BuffRage(50);
        duel.Model.BuffStat(FixedDamageReduction, 10, StatModifyType.BaseBonus);
        duel.Model.BuffStat(MoveSpeed, 0.01f, StatModifyType.BaseBonus);
        if (item is not null)
            duel.Give(item);
        // The steps run in order on one duel and build on each other: the shield is raised before
        // it is removed, and the enemy is wounded before the later hits. The repeats are for buffs
        // that count. One that needs 50 attacks, for example, is reached by the run of 80.
        Step[] steps =
        [
            d => d.StartGame().StartStage().StartWave(),
            d => d.Do(() => d.Model.BuffShield(500)).StartRage().Raging(),
            d => Wounded(d).Do(d.Model.RemoveShield).Health(0.05f).GetHit().Counter().Multi().Skill(),
            .. Enumerable.Repeat<Step>(d => d.Attack().Attack(1, RAGE | FromLightningBoltReal).Kill(), 20),
            d => d.Crit().Crit(1, FromSkill).Strike(20).Strike(20, BOLT | RAGE | FromDagger | FromCrit),
            d => d.Wait(12),
            d => d.Attack(80).Kill(30).EndRage(),
            d => d.Health(0.5f).EndWave().EndStage(),
            d => d.Revive(),
        ];
        var stats = Enum.GetValues<StatType>();
        // Six numbers are taken after each step, so an effect that is gone by the end still shows.
        // The first element runs the step and the others read the result, which holds because
        // array elements are evaluated from left to right. Keep the step call first.
        return
        [
            .. steps.SelectMany(step =>
                new[]
                {
                    Health(step(duel)),
                    Shield(duel),
                    OwnRage(duel),
                    EnemyRage(duel),
                    Damage(FromAttack)(duel) + Damage(RAGE)(duel),
                    stats.Sum(duel.Model.GetTotalStatValue),
                }
            ),
        ];
    }

    /// <summary>The present totals, with what the buff's case gains for the rest of the battle.</summary>
    private static Dictionary<StatType, float> TotalsAfter(StatType key, Duel duel)
    {
        var totals = Fight.Totals(duel.Hero);
        // The expected value of such a case is the whole stat total, not the gain, so it replaces
        // the entry: three kills leave PetDamage at 0.3.
        if (LastingGains.TryGetValue(key, out var stat))
            totals[stat] = Cases[key].Expected;
        return totals;
    }

    /// <summary>
    /// Leaves the enemy 5% of its health, well under the 0.5 that the cases use as their condition.
    /// </summary>
    private static Duel Wounded(Duel duel) => duel.Do(() => duel.Enemy.Model.SetCurrentHp(duel.Enemy.Model.MaxHp / 20));

    private static float Health(Duel duel) => duel.Model.CurrentHp;

    private static float Shield(Duel duel) => duel.Model.CurrentShield;

    private static float OwnRage(Duel duel) => duel.Model.CurrentRage;

    private static float EnemyRage(Duel duel) => duel.Enemy.Model.CurrentRage;

    /// <summary>
    /// Returns a function, so the stat is read after the steps have run and not when the table is
    /// built.
    /// </summary>
    private static Func<Duel, float> Own(StatType stat) => duel => duel.Model.GetTotalStatValue(stat);

    /// <summary>
    /// Asks for the damage of one hit from the source against the enemy. Some cases subtract two of
    /// these, so that only the bonus of one source is left: 110 for a skill less 100 for an attack
    /// gives 10.
    /// </summary>
    private static Func<Duel, float> Damage(DamageSource source) =>
        duel => duel.Hero.GetDamageInfo(source, 1, null, duel.Enemy).Damage;

    /// <summary>
    /// The meaning of Condition depends on the buff: a share of health, a count, a number of
    /// seconds or a chance. Expected is the measured value after Run, not the change.
    /// </summary>
    private sealed record Case(float Condition, Step Run, Func<Duel, float> Measure, float Expected);
}

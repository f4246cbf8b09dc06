/*
 * Checks passive buffs by playing events against a Duel and reading the hero's stat totals before
 * and after. Cases holds one row per buff: the stat it feeds, its condition, the steps that earn
 * it, the stacks expected and the steps that end it. Keys feeds those rows to three theories,
 * which end the bonus in its own way, remove the buff at its height, or let its owner die first.
 * The Low and Window helpers build the rows that share a pattern, and two facts cover sources and
 * missing conditions. Each test makes its own Duel, so no fight state passes between rows.
 */
using static Wildmarch.Definitions.DamageSource;
using static Wildmarch.Definitions.StatType;
using Step = System.Func<Wildmarch.Tests.Battle.Duel, Wildmarch.Tests.Battle.Duel>;

namespace Wildmarch.Tests.Battle;

/// <summary>The passive buffs that add to a stat: how many stacks a run of events gives, and what ends them.</summary>
public sealed class PassiveBonusTests
{
    /// <summary>
    /// The worth of one stack. It is far above the 0.001 tolerance used below, so one stack too
    /// many or too few is noticed: two stacks read as 0.24 and three as 0.36.
    /// </summary>
    private const float VALUE = 0.12f;

    /// <summary>
    /// The condition means something different from key to key: a health fraction, a cap on stacks,
    /// a number of attacks or a span of seconds. Boundaries differ too: Low bonuses are gone at
    /// exactly 0.5, while DamageReductionWhenHpBelow is earned there and gone at 0.6.
    /// AttackDamageIncreaseByCurrentHp counts whole slices of missing health, so at 0.55 with
    /// slices of 0.1 it gives 4, not 4.5. CounterAttackChanceIncreaseWhenCounterAttack overrides
    /// Window's two stacks with three, as its condition of 2 doesn't cap it. Entries are set by
    /// indexer, so a repeated key silently replaces the earlier row.
    /// </summary>
    internal static readonly Dictionary<StatType, Case> Cases = new()
    {
        [LifeStealIncreaseWhenHPBelow] = Low(LifeSteal) with { End = d => d.Die() },
        [LifeStealChanceIncreaseWhenHPBelow] = Low(LifeStealChance) with { End = d => d.Die() },
        [InstantlyKillIncreaseWhenHpBelow] = Low(InstantlyKill) with { End = d => d.Die() },
        [ShieldEffectBonusWhenHpBelow] = Low(ShieldEffectBonus) with { End = d => d.Die() },
        [AttackDamageIncreaseWhenHpBelow] = Low(AttackDamage),
        [EvasionIncreaseWhenHpBelow] = Low(Evasion),
        [DefenseIncreaseWhenHpBelow] = Low(FixedDamageReduction),
        [CritChanceIncreaseWhenHpBelow] = Low(CritChance),
        [CounterAttackChanceIncreaseWhenHpBelow] = Low(CounterAttackChance),
        [GetMoreDamageIncreaseWhenHpBelow] = Low(GetMoreDamage),
        [BuffMoveSpeedWhenHpBelow] = Low(MoveSpeed),
        [BuffAttackSpeedWhenHpBelow] = Low(AttackSpeed),
        [DamageReductionWhenHpBelow] = new(DamageReduction, 0.5f, d => d.Health(0.5f), 1, d => d.Health(0.6f)),
        [AttackDamageIncreaseWhenHpAbove] = new(AttackDamage, 0.5f, d => d, 1, d => d.Health(0.5f)),
        [AttackDamageIncreaseWhenHpEqual] = new(AttackDamage, 1, d => d, 1, d => d.GetHit()),
        [AttackDamageIncreaseByCurrentHp] = new(AttackDamage, 0.1f, d => d.Health(0.55f), 4, d => d.Health(1)),
        [DamageReductionIncreaseOnceWhenHpBelow] = new(
            DamageReduction,
            0.5f,
            d => d.Health(0.4f).Wait(9.8f),
            1,
            d => d.Wait(0.4f).Health(0.3f)
        ),

        [AttackDamageIncreaseWhenMultiAttack] = Window(AttackDamage, d => d.Multi(), 5),
        [AttackDamageIncreaseWhenBasicCrit] = Window(AttackDamage, d => d.Crit(1, FromSkill), 5),
        [GlobalAttackDamageIncreaseWhenTriggerSkill] = Window(GlobalAttackDamage, d => d.Skill(), 5),
        [CritDamageIncreaseWhenCrit] = Window(CritDamage, d => d.Crit(), 5),
        [CritDamageIncreaseWhenSkillCrit] = Window(CritDamage, d => d.Crit(1, FromSkill), 5),
        [BasicCritChanceIncreaseWhenDaggerHit] = Window(
            BasicCritChanceBonus,
            d => d.Strike(1, FromSkill | FromDagger),
            2
        ),
        [BasicCritDamageIncreaseWhenDaggerHit] = Window(
            BasicCritDamageBonus,
            d => d.Strike(1, FromSkill | FromDagger),
            2
        ),
        [CounterAttackChanceIncreaseWhenAttack] = Window(CounterAttackChance, d => d.GetHit(), 5),
        [CounterAttackDamageIncreaseWhenCounter] = Window(CounterAttackDamageBonus, d => d.Counter(), 4),
        [DamageReductionIncreaseWhenHit] = Window(DamageReduction, d => d.GetHit(), 10),
        [DamageReductionIncreaseWhenCounter] = Window(DamageReduction, d => d.Counter(), 5),
        [CounterAttackChanceIncreaseWhenCounterAttack] = Window(CounterAttackChance, d => d.Counter(), 5) with
        {
            Stacks = 3,
        },
        [AttackDamageIncreaseForEachKillRage] = new(
            AttackDamage,
            0,
            d => d.Kill().Raging().Kill(2).Wait(9.8f),
            2,
            d => d.Wait(0.4f)
        ),
        [AttackDamageIncreaseWhenMultiAttackOrCrit] = new(
            AttackDamage,
            0,
            d => d.Multi(8).Wait(3).Strike(3, FromAttack | FromCrit),
            10,
            d => d.Wait(2.2f)
        ),

        [AttackDamageIncreaseForEachKill] = new(AttackDamage, 1, d => d.Kill(3), 3, d => d.EndStage()),
        [AttackDamageIncreaseForEachTurn] = new(AttackDamage, 1, d => d.Turns(3), 3, d => d.EndStage()),
        [BoltDamageIncreaseWhenBoltTrigger] = new(LightingBoltDamage, 2, d => d.Attack(3), 2, d => d.EndRage()),
        [BoltDamageRealIncreaseWhenBoltRealTrigger] = new(
            LightingBoltRealDamage,
            0,
            d => d.Attack().Attack(3, FromLightningBoltReal),
            3,
            d => d.EndRage()
        ),
        [BasicCritChanceIncreaseWhenBasicCrit] = new(
            BasicCritChanceBonus,
            5,
            d => d.Crit(2).Crit(1, FromSkill),
            2,
            d => d.EndStage()
        ),
        [BasicCritDamageIncreaseWhenBasicCrit] = new(BasicCritDamageBonus, 2, d => d.Crit(3), 2, d => d.StartStage()),
        [SkillDamageIncreaseWhenRageTrigger] = new(SkillDamage, 2, d => d.EndRage().EndRage().EndRage(), 2),
        [CritChanceIncreaseWhenCrit] = new(CritChance, 3, d => d.Crit(2).Crit(1, FromBurn).EndStage(), 2),
        [MultiAttackChanceIncreaseWhenMultiAttack] = new(MultiAttackChance, 1, d => d.Multi(3).EndStage(), 3),
        [LifeStealChanceIncreaseWhenCounterAttack] = new(LifeStealChance, 1, d => d.Counter(3).EndStage(), 3),
        [RageDamageIncreaseWhenRageTrigger] = new(RageDamageBonus, VALUE, d => d.Attack().Attack(2, FromRage), 3),
        [PetDamageIncreaseWhenDuration] = new(PetDamage, 2, d => d.Wait(4.2f), 3),
        [MultiAttackChanceIncreaseWhenDuration] = new(MultiAttackChance, 2, d => d.Wait(3.8f), 2),
        [DamageReductionIncreaseWhenDuration] = new(DamageReduction, 2, d => d, 1),

        [AttackDamageIncreaseWhenAttacked] = new(
            AttackDamage,
            0.6f,
            d => d.Attack(2).Wait(0.8f),
            1,
            d => d.Attack(1, FromSkill).Wait(0.4f)
        ),
        [AttackDamageIncreaseWhenSkillAttacked] = new(
            AttackDamage,
            0.6f,
            d => d.Attack(1, FromSkill).Wait(0.8f),
            1,
            d => d.Attack().Wait(0.4f)
        ),
        [AttackDamageIncreaseWhenAttackedCount] = new(AttackDamage, 3, d => d.Attack(6), 1, d => d.Attack()),
        [CritChanceEveryAttack] = new(CritChance, 3, d => d.Attack(5), 1, d => d.Attack()),
        [AttackDamageIncreaseWhenDuration] = new(AttackDamage, 3, d => d.Wait(8.2f), 1, d => d.Wait(3)),
        [AttackDamageFirstAttackOnWave] = new(
            AttackDamage,
            0,
            d => d.StartWave().Attack(1, FromSkill),
            1,
            d => d.Attack()
        ),
        [AttackDamageIncreaseNextStage] = new(AttackDamage, 0, d => d.StartStage().Turns(), 1, d => d.EndStage()),
        [AttackDamageFirstAttackOnStage] = new(AttackDamage, 0, d => d.StartStage().Attack(), 1, d => d.Turns()),
        [AttackDamageIncreaseStartStage] = new(AttackDamage, 2, d => d.StartStage().Turns(), 1, d => d.Turns()),
        [AttackDamageIncreaseWhenSkillCrit] = new(
            AttackDamage,
            2,
            d => d.Strike(1, FromSkill | FromCrit).Turns(),
            1,
            d => d.Strike(1, FromSkill).Turns()
        ),
        [SwiftRevenge] = new(CounterAttackChance, 2, d => d.Turns(2), 1, d => d.Turns()),
        [DamageReductionNextTurnAfterCounter] = new(
            DamageReduction,
            0,
            d => d.Counter().Turns(),
            1,
            d => d.StartTurn()
        ),
        [CritChanceIncreaseWhenRage] = new(CritChance, 0, d => d.StartRage(), 1, d => d.EndRage()),
        [AttackDamageIncreaseWhenRevive] = new(AttackDamage, 2, d => d.Revive(), 1, d => d.Wait(1.6f)),
        [DefenseIncreaseWhenRevive] = new(FixedDamageReduction, 2, d => d.Revive(), 1, d => d.Wait(1.6f)),
        [BlockDamageChanceWhenRevive] = new(BlockDamageChance, 2, d => d.Revive(), 1, d => d.Wait(1.6f)),
        [BlockDamageChanceWhenDuration] = new(
            BlockDamageChance,
            2,
            d => d.Wait(1).GetHit().Wait(1.2f),
            1,
            d => d.GetHit().Wait(1.8f)
        ),
        [BlockFirstAttackOnWave] = new(BlockFirstAttackOnWave, 0, d => d.StartWave(), 1, d => d.GetHit()),
        [InvincibleWhenStartStage] = new(Invincible, 2, d => d.Wait(1.8f), 1, d => d.Wait(0.4f).StartStage()),
        [ReviveWithHpOnce] = new(
            ReviveWithHpOnce,
            0,
            d => d,
            1,
            d => d.Do(() => d.Model.LoadBuffSpecialFromSave(ReviveWithHpOnce, StatSourceType.Glow, "7001", 0, false))
        ),
    };

    /// <summary>
    /// Taken from the table, so a new row runs through all three theories at once. Its steps must
    /// therefore also make sense when followed by a removal or by the hero's death.
    /// </summary>
    public static TheoryData<StatType> Keys => [.. Cases.Keys];

    /// <summary>
    /// Follows a row to its height and down again. The second check compares with the total from
    /// before the buff, so a bonus that ends halfway or is taken back twice fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void A_bonus_is_earned_and_ends_as_it_says(StatType key)
    {
        // The steps in the table act on the Duel they are handed and keep nothing, which lets the
        // static rows serve several tests.
        using var duel = new Duel();
        var (stat, condition, earn, stacks, end) = Cases[key];
        // The total is read before the buff is given because some rows, such as
        // AttackDamageIncreaseWhenHpAbove, earn their bonus with no event at all. Read afterwards,
        // it would already hold the stack.
        var (item, before) = (new BuffStatItem(key, VALUE, condition), duel.Model.GetTotalStatValue(stat));
        duel.Give(item);

        // In a Window row of 5 seconds this fires twice, waits 1, fires again and waits 4.8. The
        // check then comes 5.8 seconds after the first firings, so the two stacks are still there
        // only if the third firing restarted the time. The ending waits 0.4 more, which makes 5.2
        // since that firing.
        earn(duel);
        Assert.Equal(before + VALUE * stacks, duel.Model.GetTotalStatValue(stat), 0.001f);

        // Rows with no ending keep their stacks through what Earn plays, in some of them the end
        // of a stage, so removal has to take the bonus back.
        if (end is null)
            duel.Remove(item);
        else
            end(duel);
        Assert.Equal(before, duel.Model.GetTotalStatValue(stat), 0.001f);
    }

    /// <summary>
    /// Removes the buff while its stacks are up, a path most rows of the first theory don't take.
    /// It compares the hero's totals as a whole, so a bonus left on another stat shows up too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void Removing_a_buff_at_its_height_leaves_every_stat_as_it_was(StatType key)
    {
        // As above, the totals are taken before the buff is given. They are later compared without
        // a tolerance, so even a small rounding remainder fails.
        using var duel = new Duel();
        var (item, before) = (new BuffStatItem(key, VALUE, Cases[key].Condition), Fight.Totals(duel.Hero));
        duel.Give(item);
        Cases[key].Earn(duel);

        // Removal comes before the stage ends, so the bonus must go through removal and not
        // through an ending that the stage would bring.
        duel.Remove(item);
        // Several bonuses end with the stage. Ending it after the removal shows that a buff
        // already gone doesn't take its stacks back a second time.
        duel.EndStage();

        Assert.Equal(before, Fight.Totals(duel.Hero));
    }

    /// <summary>
    /// Death and removal can both take a bonus back. This plays them in that order and expects the
    /// stacks to be taken back exactly once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void A_buff_whose_owner_dies_at_its_height_leaves_every_stat_as_it_was(StatType key)
    {
        using var duel = new Duel();
        var (item, before) = (new BuffStatItem(key, VALUE, Cases[key].Condition), Fight.Totals(duel.Hero));
        duel.Give(item);

        // The second of waiting lets time run on for the dead hero before the buff is removed, so
        // a timed bonus may also reach its end in between.
        Cases[key].Earn(duel).Die().Wait(1).Remove(item);

        // Makes sure the hero stayed dead, as the totals of a living hero would say nothing about
        // this case.
        Assert.True(duel.Hero.IsDead);
        Assert.Equal(before, Fight.Totals(duel.Hero));
    }

    /// <summary>
    /// Stacks belong to a buff and its source: giving the same stat again from the same source
    /// changes what a stack is worth, while another source starts its own count from zero.
    /// </summary>
    [Fact]
    public void The_same_source_replaces_the_value_and_keeps_the_stacks_while_another_source_adds()
    {
        using var duel = new Duel();
        duel.Give(new(AttackDamageIncreaseForEachKill, 1));
        duel.Kill(2);

        // Two kills are already counted at a value of 1. From here those two stacks are worth 10
        // each, and the old value must leave no trace.
        duel.Give(new(AttackDamageIncreaseForEachKill, 10));
        duel.Give(new(AttackDamageIncreaseForEachKill, 100), StatSourceType.CardBuff);
        // This kill is the third for the first source and the first for CardBuff, since that buff
        // was not there for the earlier two.
        duel.Kill();

        // Three stacks of 10 and one of 100 add 130 to the attack. Losing the earlier stacks would
        // give 110, and sharing them with CardBuff would give 330.
        Assert.Equal(Fight.Attack + 3 * 10 + 100, duel.Model.GetTotalStatValue(AttackDamage));
    }

    /// <summary>
    /// Each of the three buffs lacks one thing it needs, the right source, a cap or a slice size,
    /// and must then give nothing instead of an endless or infinite bonus.
    /// </summary>
    [Fact]
    public void Some_buffs_give_nothing_without_a_glow_a_cap_or_a_slice()
    {
        using var duel = new Duel();
        var before = Fight.Totals(duel.Hero);
        // This one has its condition of 1 second, but comes from CardBuff and not from the source
        // that Give uses by default.
        duel.Give(new(PetDamageIncreaseWhenDuration, 1, 1), StatSourceType.CardBuff);
        duel.Give(new(CritDamageIncreaseWhenCrit, 1));
        duel.Give(new(AttackDamageIncreaseByCurrentHp, 1));

        // Gives each buff its occasion: lost health for the slices, a crit for the capped one and
        // 2 seconds for the timed one. Without these the unchanged totals would prove nothing.
        duel.Health(0.5f).Crit().Wait(2);

        Assert.Equal(before, Fight.Totals(duel.Hero));
    }

    /// <summary>
    /// Health falls below the threshold twice, to 0.4 and 0.3, yet one stack is expected, so a
    /// further drop must not add again. Returning to exactly 0.5 ends the bonus, which makes the
    /// comparison strict.
    /// </summary>
    private static Case Low(StatType stat) => new(stat, 0.5f, d => d.Health(0.4f).Health(0.3f), 1, d => d.Health(0.5f));

    /// <summary>Capped at two; a third firing adds nothing but opens the window anew.</summary>
    private static Case Window(StatType stat, Step fire, float seconds) =>
        new(stat, 2, d => fire(fire(fire(d)).Wait(1)).Wait(seconds - 0.2f), 2, d => d.Wait(0.4f));

    /// <param name="End">None for a bonus that lasts as long as the buff.</param>
    internal sealed record Case(StatType Stat, float Condition, Step Earn, int Stacks, Step? End = null);
}

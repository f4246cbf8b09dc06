/*
 * Checks the rules of status effects: how repeated ones merge, when they tick and end, who is
 * immune, and what hits or deaths do to them. Most tests put effects on one enemy through Apply,
 * with the hero as their source, then move time with GameLoop or strike, and read stats, health or
 * state. Expected numbers rest on an attack of 100 and a health of Fight.Health. Time moves only
 * when a test steps the loop, so what is checked before a step must have taken effect on
 * application.
 */
using static Wildmarch.Definitions.DamageSource;
using static Wildmarch.Definitions.StatType;
using Kind = Wildmarch.Definitions.StatusEffectType;

namespace Wildmarch.Tests.Battle;

public sealed class StatusEffectRulesTests : IDisposable
{
    /// <summary>One model applied again and again, and a stat after each application.</summary>
    private static readonly Dictionary<string, (StatusEffectModel Model, StatType Stat, float[] Totals)> Repeats = new()
    {
        ["replaced"] = (new StatModifierModel(Kind.GetMoreDamage, 1, 5), GetMoreDamage, [1, 1]),
        ["summed to the limit"] = (
            new StatModifierModel(Kind.CritChanceBuffNonDuration, 1) { MaxStack = 3 },
            CritChance,
            [1, 2, 3, 3]
        ),
        ["berserk merges equal values only"] = (
            new StatModifierModel(Kind.AttackBuffNonDuration, 1) { MaxStack = 2 },
            AttackDamage,
            [200, 300, 400]
        ),
        ["bundle"] = (
            new BuffStatIncreaseStatusEffectModel([new(DamageBonus, 10)], 3, 5),
            DamageBonus,
            [10, 20, 30, 30]
        ),
        ["judgement"] = (
            new JudgementStatusEffectModel(1, 5),
            GetMoreDamage,
            [.. Enumerable.Range(1, 20).Select(stacks => (float)stacks), 20]
        ),
        ["chill starts over at the fourth"] = (
            new ChillStatusEffectModel(0.25f, 5),
            AttackSpeed,
            [0.75f, 0.5f, 0.25f, 0.75f]
        ),
    };

    private readonly Fight _fight = new();
    private readonly HeroEntity _hero;
    private readonly EnemyEntity _enemy;

    /// <summary>
    /// The hero is made first and is the source of what Apply gives, so his stats shape the damage
    /// and limits seen on the enemy.
    /// </summary>
    public StatusEffectRulesTests() => (_hero, _enemy) = (_fight.Hero(), _fight.Enemy());

    public static TheoryData<string> Names => [.. Repeats.Keys];

    /// <summary>
    /// Measured from full health, so the enemy must not have been changed before the effects under
    /// test.
    /// </summary>
    private float Lost => Fight.Health - _enemy.Model.CurrentHp;

    public void Dispose() => _fight.Dispose();

    /// <summary>
    /// Covers replacing, adding up to a limit and starting over. Chill takes 0.25 from a speed of 1
    /// at each step down to 0.25, then the fourth puts it back to 0.75. The berserk row passes its
    /// MaxStack of 2, as a third application still adds 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_repeated_effect_merges_by_its_own_rule(string name)
    {
        var (model, stat, totals) = Repeats[name];
        foreach (var total in totals)
        {
            Apply(model);
            // Checked after each application with no time passing, so a merge must change the stat
            // at once, and the totals must be right at each step and not only at the end.
            Assert.Equal(total, _enemy.Model.GetTotalStatValue(stat));
        }
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 7)]
    public void Burns_pool_their_stacks_and_keep_the_longer_time(float unlimited, int stacks)
    {
        // Set on the hero before the burns are applied: the limit on the enemy's stacks depends on
        // the attacker's stat.
        _hero.Model.BuffStat(BurnStackInfinity, unlimited, StatModifyType.BaseBonus);
        Apply(new BurnAttackStatusEffectModel(0.05f, 2.5f));
        for (var i = 0; i < 6; i++)
            Apply(new BurnAttackStatusEffectModel(0, 1));

        GameLoop.RunFor(5);

        // The first burn lasts 2.5 seconds and ticks three times, in its first frame and after 1
        // and 2 seconds; the later burns of 1 second must not shorten it. Each stack deals 25 a
        // tick, the stronger first burn's rate, so five stacks take 375 and seven take 525.
        Assert.Equal(3 * stacks * 25, Lost);
    }

    [Fact]
    public void Poisons_from_anywhere_merge_to_their_limit_and_lower_healing_once()
    {
        // Given before the first poison, as the lowered healing comes from the attacker's stat.
        _hero.Model.BuffStat(PoisonReduceHealing, -0.3f, StatModifyType.BaseBonus);
        var healing = _enemy.Model.GetTotalStatValue(HealEffectBonus);
        for (var i = 0; i < 8; i++)
        {
            Apply(new PoisonAttackStatusEffectModel(0, i == 0 ? 1 : 0, 0, 3));
            // Checked on each pass: eight applications must lower healing by 0.3 in total, not by
            // 0.3 each.
            Assert.Equal(healing - 0.3f, _enemy.Model.GetTotalStatValue(HealEffectBonus), 3);
        }

        GameLoop.RunFor(0.5f);
        // One tick has passed. Of eight applications six stacks count, at 20 each.
        Assert.Equal(6 * 20, Lost);

        GameLoop.RunFor(3);
        // By now 3.5 seconds have passed, more than the poison's 3, and the healing must be back
        // in full.
        Assert.Equal(healing, _enemy.Model.GetTotalStatValue(HealEffectBonus), 3);
    }

    [Theory]
    [InlineData(StatSourceType.None, "a", StatSourceType.StatusEffect, "BurnAttack")]
    [InlineData(StatSourceType.Skill, "", StatSourceType.StatusEffect, "BurnAttack")]
    [InlineData(StatSourceType.Skill, "a", StatSourceType.Skill, "a")]
    public void An_application_keeps_its_source_only_when_the_whole_source_is_given(
        StatSourceType givenType,
        string givenId,
        StatSourceType type,
        string id
    )
    {
        var model = new BurnAttackStatusEffectModel(0, 1, 1, givenType, givenId) { CurrentStack = 5 };

        Assert.Equal((type, id), (model.SourceType, model.SourceId));
        // A model that fell back to the effect's own source matches a burn given without one; a
        // model that kept its source stays apart from it.
        Assert.Equal(type == StatSourceType.StatusEffect, model.IsSame(new BurnAttackStatusEffectModel(0, 2)));
        // A negative limit means none, so the five stacks stay. The limit of 3 set next cuts them,
        // even though they were there before it.
        model.MaxStack = -1;
        Assert.Equal(5, model.CurrentStack);
        model.MaxStack = 3;
        Assert.Equal(3, model.CurrentStack);
    }

    [Fact]
    public void A_lengthened_effect_keeps_measuring_its_progress_by_its_first_duration()
    {
        Apply(new StatModifierModel(Kind.GetMoreDamage, 1, 5));
        GameLoop.RunFor(4);
        var effect = _enemy.GetEffects(Kind.GetMoreDamage).Single();

        // One of the 5 seconds is left, so this makes 3. Progress is then 3 / 5 = 0.6 and not 3 /
        // 7, as the first duration stays the measure.
        effect.AddDuration(2);

        Assert.Equal(3, effect.CurrentDuration, 0.05f);
        Assert.Equal(0.6f, effect.CurrentDurationProgress, 0.01f);
        // Runs to just before and then just past the new end, so the effect must neither keep its
        // old end nor overstay.
        GameLoop.RunFor(2.9f);
        Assert.Equal(1, _enemy.Model.GetTotalStatValue(GetMoreDamage));
        GameLoop.RunFor(0.2f);
        Assert.Equal(0, _enemy.Model.GetTotalStatValue(GetMoreDamage));
    }

    [Fact]
    public void A_status_visual_plays_its_ending_once_and_is_cut_short_when_forced_or_late()
    {
        var endings = 0;
        StatusEffectVFX Visual() =>
            _enemy.Add(
                new StatusEffectVFX
                {
                    IgnoreReturnPool = true,
                    Ending = () => endings++,
                    DelayForceDestroy = 0.5f,
                }
            );

        var late = Visual();
        late.Dispose(forceDispose: false);
        // The second call must not play the ending again. The visual stays active while its ending
        // runs, until DelayForceDestroy cuts it off after 0.5 seconds.
        late.Dispose(forceDispose: false);
        Assert.Equal((1, true), (endings, late.Active));
        GameLoop.RunFor(0.6f);
        Assert.False(late.Active);

        var forced = Visual();
        forced.Dispose(forceDispose: true);
        // The count is still the 1 from the first visual: a forced disposal skips the ending and
        // takes effect at once.
        Assert.Equal((1, false), (endings, forced.Active));
    }

    [Fact]
    public void A_ticking_effect_ticks_in_its_first_frame_and_once_in_a_long_one()
    {
        Apply(new BurnAttackStatusEffectModel(0, 3));

        GameLoop.Step(1 / 60f);
        Assert.Equal(20, Lost);
        // The long frame spans two tick times but gives a single tick, so the loss is 40 and not
        // 60. Missed ticks aren't made up.
        GameLoop.Step(2.5f);
        Assert.Equal(40, Lost);
    }

    [Fact]
    public void Effects_from_two_sources_share_one_visual_until_the_last_ends()
    {
        Apply(
            new BurnAttackStatusEffectModel(0, 1, 1, StatSourceType.Skill, "a"),
            new BurnAttackStatusEffectModel(0, 2, 1, StatSourceType.Skill, "b")
        );
        // The first burn is over and the second has half a second left, so the visual must outlive
        // the source that may have created it.
        GameLoop.RunFor(1.5f);
        Assert.Single(_enemy.FindAll<StatusEffectVFX>());

        GameLoop.RunFor(1);
        Assert.Empty(_enemy.FindAll<StatusEffectVFX>());

        // An effect with no duration must not leave a visual behind.
        Apply(new BurnAttackStatusEffectModel(0, 0));
        GameLoop.RunFor(0.1f);
        Assert.Empty(_enemy.FindAll<StatusEffectVFX>());
    }

    [Fact]
    public void Immunities_turn_effects_away()
    {
        // One list is offered to every target, so the differing counts come from the targets. The
        // counts don't tell which effects were turned away.
        StatusEffectModel[] offered =
        [
            new StatModifierModel(Kind.Harden, 1, 5),
            new StunStatusEffectModel(5),
            new ShieldBuffStatusEffectModel(1, 5),
        ];
        var focused = _fight.Enemy();
        focused.Model.IsOnFocusAnimationSkill = true;
        var giant = _fight.Spawn(
            new EnemyEntity(),
            new BossModel(9, "3004", EntityTeam.TeamB, Fight.EnemyData("3004", AttackType.None)),
            default,
            null
        );
        EnemyEntity[] targets =
        [
            _enemy,
            _fight.Enemy((ControlImmunityRate, 1)),
            giant,
            focused,
            _fight.Enemy((Invincible, 1)),
        ];

        foreach (var target in targets)
            target.GetAffected(_hero, offered);

        Assert.Equal([3, 2, 2, 1, 0], targets.Select(target => target.StatusEffects.Length));
    }

    [Fact]
    public void Cleansing_ends_the_negative_effects_even_when_its_roll_fails()
    {
        // The three harmful effects last 5 seconds, so their absence after one step can't come
        // from time running out. A chance of 0 makes the roll fail.
        Apply(
            new PoisonAttackStatusEffectModel(0, 0, 0, 5),
            new StunStatusEffectModel(5),
            new SlowStatusEffectModel(0.5f, 5),
            new NegativeRemoveStatusEffectModel(chance: 0)
        );
        GameLoop.Step();

        // Poison would have ticked in this first frame, so a loss of 0 shows that it ended before
        // it could act.
        Assert.Equal((0, 1, false), (Lost, _enemy.StatusEffects.Length, _enemy.Model.IsInHardCCStatus));
    }

    [Fact]
    public void Control_lasts_until_its_last_cause_ends_and_a_boss_thaws_quickly()
    {
        var boss = _fight.Boss();
        boss.GetAffected(_hero, [new FreezeStatusEffectModel(2)]);
        // The later stun of 1 second replaces the one of 3, otherwise the enemy would still be
        // held at 1.1 seconds. The freeze ends at 0.25 without freeing it.
        Apply(new FreezeStatusEffectModel(0.25f), new StunStatusEffectModel(3), new StunStatusEffectModel(1));

        GameLoop.RunFor(0.5f);
        Assert.Equal((false, CharacterState.HardCC), (boss.Model.IsInHardCCStatus, _enemy.Model.CharacterState));
        GameLoop.RunFor(0.6f);
        Assert.Equal(CharacterState.Idle, _enemy.Model.CharacterState);
    }

    [Fact]
    public void The_lasting_stun_is_released_only_by_its_own_heros_skill()
    {
        Apply(new YasuoActiveStunStatusEffectModel(1, StatSourceType.Hero, _hero.Model.EntityId));
        // These three each miss one condition: the skill source, a skill without the pet flag, and
        // the hero whose id the stun holds. No time passes, so the release can't come from the
        // duration.
        Fight.Strike(_hero, _enemy);
        Fight.Strike(_hero, _enemy, FromSkill | FromPetSkill);
        Fight.Strike(_fight.Boss(), _enemy, FromSkill);
        Assert.True(_enemy.Model.IsInHardCCStatus);

        Fight.Strike(_hero, _enemy, FromSkill);
        Assert.False(_enemy.Model.IsInHardCCStatus);
    }

    [Theory]
    [InlineData(2, 200 + 150)]
    [InlineData(5, 1000)]
    public void An_elemental_mark_strikes_once_with_what_it_gathered(int hits, float lost)
    {
        var deaths = 0;
        // Counts deaths, so that a mark striking again after the fatal blow would be noticed.
        _enemy.DeathEvent += _ => deaths++;
        Apply(new ElementalMarkStatusEffectModel(0.5f, 0.125f, 1));
        for (var i = 0; i < hits; i++)
            Fight.Strike(_hero, _enemy, FromFireStrike);

        GameLoop.RunFor(2);

        // Two hits take 200, and the mark adds 200 × (0.5 + 2 × 0.125) = 150. With five hits it
        // exceeds the 500 health left, so the loss stops at 1000 and the enemy dies once.
        Assert.Equal((lost, _enemy.IsDead ? 1 : 0), (Lost, deaths));
    }

    [Fact]
    public void A_magic_mark_heals_the_attacker()
    {
        // Leaves room below full health for the healing to show.
        _hero.Model.SetCurrentHp(500);
        Apply(new MagicMarkStatusEffectModel(1, 0.25f, 0, 0));
        Fight.Strike(_hero, _enemy, factor: 0.1f);

        // The strike deals 10; a quarter of that is 2.5, and the hero gains 3.
        Assert.Equal(503, _hero.Model.CurrentHp);
    }

    [Fact]
    public void A_fire_shield_blocks_its_charges_and_then_bursts_on_those_near()
    {
        var near = _fight.Enemy(Vector2.UnitX, AttackType.None);
        var far = _fight.Enemy(new Vector2(10, 0), AttackType.None);
        _hero.GetAffected(_hero, [new FireShieldStatusEffectModel(2, 2, 0.5f)]);
        for (var i = 0; i < 3; i++)
            Fight.Strike(far, _hero);

        // Two strikes use up the charges and the third costs the hero 100. The burst takes 50 from
        // the enemy one unit away and misses the striker at ten.
        Assert.Equal((900, 950, 1000), (_hero.Model.CurrentHp, near.Model.CurrentHp, far.Model.CurrentHp));
    }

    [Fact]
    public void Effects_that_count_hits_end_in_the_frame_after_the_last()
    {
        Apply(
            new StatModifierModel(Kind.DamageReductionNonDuration, 0.5f) { HitEndNumber = 2 },
            new InvisibleNonDurationStatusEffectModel(3)
        );
        var seen = new List<(float, bool)>();
        for (var i = 0; i < 3; i++)
        {
            var damage = Fight.Strike(_hero, _enemy).Damage;
            // The step is what removes a used-up effect. The damage is read before it and
            // CanAutoFind after it, so the third round shows full damage and visibility together.
            GameLoop.Step();
            seen.Add((damage, _enemy.CanAutoFind));
        }

        Assert.Equal([(50, false), (50, false), (100, true)], seen);
    }

    [Fact]
    public void A_link_breaks_when_its_protector_strays_or_dies()
    {
        foreach (
            var leave in new Action<EnemyEntity>[]
            {
                protector => protector.Position += new Vector2(5, 0),
                protector => protector.GetDeath(),
            }
        )
        {
            // Each pass takes a new protector, as the last one has left or died. Moving it by 5
            // exceeds the link's reach of 4.
            var protector = _fight.Enemy();
            _enemy.GetAffected(protector, [new BlockDamageLinkNonDurationStatusEffectModel(1, 4)]);
            GameLoop.Step();
            Assert.True(_enemy.HaveBlockDamageLink);

            leave(protector);
            GameLoop.Step();
            Assert.False(_enemy.HaveBlockDamageLink);
        }
    }

    [Fact]
    public void Bursts_of_speed_alternate_with_waits_and_then_stop()
    {
        Apply(new MoveScaleNonDurationStatusEffectModel(1, duration: 1, delay: 1, loop: 2));
        // The waits come first. Starting half a second in puts each sample in the middle of a
        // phase, away from the changes: wait, burst, wait, burst, then normal speed for good.
        GameLoop.RunFor(0.5f);
        foreach (var scale in new[] { 1, 2, 1, 2, 1, 1 })
        {
            Assert.Equal(scale, _enemy.MoveScale);
            GameLoop.RunFor(1);
        }
    }

    [Fact]
    public void Chain_lightning_jumps_to_the_nearest_on_the_facing_side()
    {
        EnemyEntity At(float x) => _fight.Enemy(new Vector2(x, 0), AttackType.None);
        EnemyEntity[] enemies = [_enemy, At(2), At(5), At(9), At(20)];
        var attack = new PlainAttack();
        // Lets the test report the dash hits itself instead of waiting for the hero's own attack.
        _hero.SetAttackStrategy(attack);
        _hero.GetAffected(
            _hero,
            [new ViActiveBuffStatusEffectModel(1, 5, 0.5f, chainCount: 3, stunChance: 1, stunDuration: 9)]
        );

        attack.ReportDashHit(_enemy.Position);
        GameLoop.RunFor(1.1f);
        attack.ReportDashHit(_enemy.Position);

        // Three enemies lose 50 each, as many as chainCount. The ones at 2 and 20 are untouched,
        // so nearness alone doesn't choose the targets.
        Assert.Equal([950, 1000, 950, 950, 1000], enemies.Select(enemy => enemy.Model.CurrentHp));
        Assert.True(enemies[3].Model.IsInHardCCStatus);
    }

    [Fact]
    public void A_shrunk_elite_grows_back_to_its_own_size()
    {
        var boss = _fight.Boss();
        boss.GetAffected(_hero, [new ShrinkSpellStatusEffectModel(1)]);
        GameLoop.RunFor(0.9f);
        Assert.Equal(Constant.ELITE_SCALE * 0.75f, boss.Scale);
        GameLoop.RunFor(1);
        // Compared with the elite scale and not with 1, so the effect must restore the size its
        // target had.
        Assert.Equal(Constant.ELITE_SCALE, boss.Scale);
    }

    /// <summary>
    /// Hands over the models in one call, in the order given, which matters where a later one
    /// replaces or removes an earlier one.
    /// </summary>
    private void Apply(params StatusEffectModel[] models) => _enemy.GetAffected(_hero, models);
}

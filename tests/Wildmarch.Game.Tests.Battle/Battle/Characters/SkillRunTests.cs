/*
 * Follows a skill from being learned through its cast to its cooldown, and through the ways it can
 * be interrupted or refused. Learn gives the caster a CountedSkill, which counts casts at the cast
 * point, so a test can tell a skill that was started from one that took effect. Tests that expect
 * a skill to fire by itself set CastRate to 1; others start it through RunSkillAsync or let a crit
 * trigger it. Raise and Stun change the caster's stats and break its actions.
 */
namespace Wildmarch.Tests.Battle;

public sealed class SkillRunTests : IDisposable
{
    private readonly Fight _fight = new();
    private readonly HeroEntity _hero;
    private readonly EnemyEntity _caster;

    public SkillRunTests() => (_hero, _caster) = (_fight.Hero(), _fight.Enemy());

    public void Dispose() => _fight.Dispose();

    /// <summary>
    /// Reductions add up before they are applied: 10 × (1 - 0.25) = 7.5, and a hero skill adds its
    /// own 0.25 for 10 × 0.5 = 5. A full reduction leaves 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(SkillGroup.Default, 0.25f, 7.5f)]
    [InlineData(SkillGroup.HeroSkill, 0.25f, 5)]
    [InlineData(SkillGroup.Default, 1, 1)]
    public void Cooldown_follows_the_casters_reduction_without_compounding(
        SkillGroup group,
        float reduction,
        float cooldown
    )
    {
        // Half is raised before learning and half after, so the cooldown must follow later
        // changes. Multiplying the halves would give 10 × 0.875 × 0.875, about 7.66, instead of
        // 7.5.
        Raise(StatType.CooldownReduction, reduction / 2);
        var skill = Learn(new() { Cooldown = 10 }, group);
        Raise(StatType.CooldownReduction, reduction / 2);
        Raise(StatType.CooldownSkillHeroReduction, 0.25f);

        Assert.Equal(cooldown, skill.Cooldown, 3);
    }

    [Fact]
    public void A_ready_skill_fires_by_itself_and_rests_from_its_end()
    {
        var skill = Learn(new() { Cooldown = 2, CastRate = 1 });
        // Waits for the skill to end, not just for its cast, because the two seconds of rest are
        // counted from there; at 1.9 seconds it must still be idle.
        GameLoop.RunUntil(() => skill.Casts == 1 && !_caster.Model.IsUsingSkill);

        GameLoop.RunFor(1.9f);
        Assert.False(_caster.Model.IsUsingSkill);
        GameLoop.RunUntil(() => skill.Casts == 2, 1.5f);
    }

    [Fact]
    public void A_skill_begun_in_mid_swing_leaves_neither_waiting()
    {
        _caster.SetAttackStrategy(new PlainAttack());
        var skill = Learn(new() { Cooldown = 99 });
        GameLoop.RunUntil(() => _caster.Model.IsAttacking);

        GameLoop.Run(_caster.RunSkillAsync(skill), 2);

        // The skill was cast while the hero is unhurt, so the swing it cut into was dropped. The
        // wait below then proves that the enemy can swing again.
        Assert.Equal((1, Fight.Health), (skill.Casts, _hero.Model.CurrentHp));
        GameLoop.RunUntil(() => _hero.Model.CurrentHp < Fight.Health, 2);
    }

    [Fact]
    public void A_swing_begun_in_mid_skill_waits_its_turn()
    {
        _caster.SetAttackStrategy(new PlainAttack());
        var skill = Learn(new() { Cooldown = 99, CastRate = 1 });

        // Once the hero is hurt, the skill must have cast and finished, which shows that the swing
        // came after it and was not lost.
        GameLoop.RunUntil(() => _hero.Model.CurrentHp < Fight.Health, 3);

        Assert.Equal((1, 0), (skill.Casts, _caster.Model.UsingSkill));
    }

    /// <summary>
    /// Before the cast point the stun leaves no cooldown and no cast; after it, the cast counts and
    /// nearly all of the 10 seconds remain.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void An_interrupted_skill_is_refunded_only_before_its_cast_point(bool afterCastPoint, float cooldownLeft)
    {
        var skill = Learn(new() { Cooldown = 10 });
        // Not awaited, so the test can stun the caster while the skill is still under way.
        _caster.RunSkillAsync(skill).Forget();
        if (afterCastPoint)
            GameLoop.RunUntil(() => skill.Casts == 1);

        Stun();
        Assert.Equal(cooldownLeft, skill.CurrentCooldown, 0.1f);
        GameLoop.RunFor(2);
        // UsingSkill has to return to 0 on both paths, or the caster would stay marked as busy.
        Assert.Equal((afterCastPoint ? 1 : 0, 0), (skill.Casts, _caster.Model.UsingSkill));
    }

    [Fact]
    public void A_cancelled_opening_countdown_goes_on_from_where_it_was()
    {
        var skill = Learn(new() { Cooldown = 2, CooldownInStart = true });
        GameLoop.RunFor(1);

        // One of the two seconds has passed. At 1.8 in total the skill is not ready and at 2.1 it
        // is; a restarted countdown would need until 3.
        skill.Cancel();

        GameLoop.RunFor(0.8f);
        Assert.False(skill.OwnerSkillModel.IsReady(false));
        GameLoop.RunFor(0.3f);
        Assert.True(skill.OwnerSkillModel.IsReady(false));
    }

    [Fact]
    public void A_splash_skill_is_refused_while_showing_and_free_again_after_a_stun()
    {
        var skill = Learn(new() { Cooldown = 10 }, splash: true);
        _caster.RunSkillAsync(skill).Forget();
        // The first run is still showing, so a second request is turned down with false, not
        // queued.
        Assert.False(GameLoop.Run(_caster.RunSkillAsync(skill)));
        GameLoop.RunUntil(() => _caster.Model.IsUsingSkill);

        Stun();
        // Outlasts the one-second stun. The next run must be accepted, and the single cast is its
        // own, as the stunned run never reached the cast point.
        GameLoop.RunFor(1.5f);

        Assert.True(GameLoop.Run(_caster.RunSkillAsync(skill)));
        Assert.Equal(1, skill.Casts);
    }

    [Fact]
    public void The_ultimate_waits_for_full_rage_and_spends_it()
    {
        _caster.SetAttackStrategy(new PlainAttack());
        var ultimate = Learn(new() { CastRate = 1 }, SkillGroup.Rage);
        // One point short of the 100 needed, so two seconds pass without a cast; the single point
        // added below releases it, and casting brings rage back to 0.
        _caster.Model.BuffRage(99);
        GameLoop.RunFor(2);
        Assert.Equal(0, ultimate.Casts);

        _caster.Model.BuffRage(1);
        GameLoop.RunFor(3);
        Assert.Equal((1, 0), (ultimate.Casts, _caster.Model.CurrentRage));
    }

    [Fact]
    public void A_basic_crit_throws_daggers_without_starting_their_cooldown()
    {
        var daggers = Learn(new() { DataId = 1, Cooldown = 10 }, SkillGroup.Special, SkillType.Dagger);
        Raise(StatType.CritChance, 1);
        // The fraction is dropped, so 2.7 gives two daggers.
        Raise(StatType.DaggerDuringBasicCrit, 2.7f);
        Raise(StatType.DaggerDuringBasicCritChance, 1);

        // Crits as well, but from a skill, so it must throw nothing; only the basic strike after
        // it may account for the one cast.
        Fight.Strike(_caster, _hero, DamageSource.FromSkill);
        Fight.Strike(_caster, _hero);
        GameLoop.RunFor(0.1f);

        Assert.Equal((1, 2, 0), (daggers.Casts, daggers.LastNumberAttack, daggers.CurrentCooldown));
    }

    /// <summary>
    /// The skill under test has data id 5 and comes from Equipment, "sword", 7. A data id of -1
    /// matches on type alone, even beside a foreign source; with 5 and no source type, the id
    /// decides. Once the source is given in full, the last number has to agree too, so 7 matches
    /// and 8 does not.
    /// </summary>
    [Theory]
    [InlineData(SkillType.BossAttack, -1, StatSourceType.Pet, "axe", 9L, true)]
    [InlineData(SkillType.Dagger, -1, StatSourceType.None, null, 0L, false)]
    [InlineData(SkillType.BossAttack, 5, StatSourceType.None, null, 0L, true)]
    [InlineData(SkillType.BossAttack, 6, StatSourceType.None, null, 0L, false)]
    [InlineData(SkillType.BossAttack, 5, StatSourceType.Equipment, "sword", 7L, true)]
    [InlineData(SkillType.BossAttack, 5, StatSourceType.Equipment, "sword", 8L, false)]
    [InlineData(SkillType.BossAttack, 5, StatSourceType.Equipment, "", 8L, true)]
    public void A_skill_is_found_by_its_source_only_when_the_whole_source_is_given(
        SkillType type,
        int dataId,
        StatSourceType sourceType,
        string? sourceId,
        long sourceUId,
        bool found
    )
    {
        var model = new SkillModel(
            new SkillData(
                SkillType.BossAttack,
                new() { DataId = 5 },
                SkillGroup.Default,
                StatSourceType.Equipment,
                "sword",
                7
            )
        );
        var skill = _caster.AddSkill(model, new CountedSkill());

        Assert.Equal(found, skill.IsSkill(type, dataId, sourceType, sourceId, sourceUId));
    }

    private void Raise(StatType stat, float value) => _caster.Model.BuffStat(stat, value, StatModifyType.BaseBonus);

    private void Stun() => _caster.GetAffected(_hero, [new StunStatusEffectModel(1)]);

    /// <summary>
    /// A row without Cooldown or CastRate keeps their defaults, so each test sets only what it
    /// depends on.
    /// </summary>
    private CountedSkill Learn(
        SkillDataConfigItem row,
        SkillGroup group = SkillGroup.Default,
        SkillType type = SkillType.BossAttack,
        bool splash = false
    ) =>
        (CountedSkill)
            _caster.AddSkill(
                new SkillModel(new SkillData(type, row, group)) { IsSplashSkill = splash },
                new CountedSkill()
            );

    private sealed class CountedSkill : SkillStrategy
    {
        public int Casts { get; private set; }
        public int LastNumberAttack { get; private set; }

        protected override void InitActions() => AddAction(new Count(this));

        private sealed class Count(CountedSkill skill) : SkillAction
        {
            /// <summary>
            /// Runs only when the cast point is reached, so a skill stopped earlier leaves Casts
            /// unchanged. NumberAttack is kept for the dagger test, which has no other view of how
            /// many were thrown.
            /// </summary>
            protected override void TriggerCastPointOperation(SkillActionTransitionedData data, CancellationToken token)
            {
                base.TriggerCastPointOperation(data, token);
                (skill.Casts, skill.LastNumberAttack) = (skill.Casts + 1, data.NumberAttack);
            }
        }
    }
}

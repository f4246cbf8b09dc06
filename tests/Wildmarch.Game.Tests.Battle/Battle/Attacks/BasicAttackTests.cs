/*
 * Checks what one basic attack does: which hits land, how strong they are and in what order, and
 * when the next attack may start. Most tests place a hero or an enemy and logged targets, launch a
 * single attack through the Attack helper, which also waits for its shots to land, and compare the
 * recorded damages. A plain hit is worth 100 here, so the expected numbers read as percentages.
 * The cooldown and cancel tests drive a PlainAttack directly instead, because they have to stop
 * the clock in the middle of it.
 */
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle;

public sealed class BasicAttackTests : IDisposable
{
    private readonly Fight _fight = new();

    /// <summary>
    /// The list comes from the factory, so a type added there is tested without a change here.
    /// </summary>
    public static TheoryData<AttackType> Types => [.. AttackStrategyFactory.Types];

    /// <summary>
    /// Each row holds an attack type, the hero's stats and the damages expected, largest first. In
    /// the first row the certain multi-attack gives one extra hit and the bonus of 2 gives two
    /// more, each worth 50. In the second, a base raised by 0.25 lifts the extra hit from 50 to 75.
    /// DoubleShotChance leaves a melee hit at 100 but turns the 1110 shot into one hit of 200.
    /// </summary>
    public static TheoryData<AttackType, (StatType, float)[], float[]> Procs =>
        new()
        {
            { AttackType.MeleeAttack, [(MultiAttackChance, 1), (MultiAttackHitBonus, 2)], [100, 50, 50, 50] },
            { AttackType.MeleeDashAttack, [(MultiAttackChance, 1), (MultiAttackBase, 0.25f)], [100, 75] },
            { AttackType.MeleeAttack, [(BonusProjectile, 2)], [100, 100, 100] },
            { AttackType.MeleeAttack, [(DoubleShotChance, 1)], [100] },
            { AttackType.RangedAttack1110, [(MultiAttackChance, 1), (MultiAttackHitBonus, 2)], [100, 50, 50, 50] },
            { AttackType.RangedAttack1110, [(MultiAttackChance, 1), (MultiAttackDemonicChance, 1)], [100, 75] },
            { AttackType.RangedAttack1110, [(DoubleShotChance, 1)], [200] },
            { AttackType.RangedAttack1108, [(BonusProjectile, 2)], [100, 100, 100] },
        };

    public void Dispose() => _fight.Dispose();

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_attack_type_lands_its_hit_and_leaves_nothing_behind(AttackType type)
    {
        var id = type switch
        {
            AttackType.RangedLazerProjectileAttack => "2029",
            AttackType.RangedFocusAttack => "2007",
            AttackType.RangedCannonAttack => "2020",
            _ => "2014",
        };
        var hero = new HitLog(_fight.Hero());
        var model = new EnemyModel(
            _fight.Entities.NextEntityUId(),
            id,
            EntityTeam.TeamB,
            Fight.EnemyData(id, type, (AttackRange, 9))
        );
        var attacker = _fight.Spawn(new EnemyEntity(), model, new Vector2(8, 0), Layer.ENEMY_LAYER);
        var isSuicide = type == AttackType.MeleeSuicideAttack;
        var burns = false;
        // The burn is looked for at the moment health changes, because Attack runs on for two more
        // seconds and the effect could be over by then. The |= keeps a burn once seen.
        hero.Victim.HealthChangedEvent += (_, _) => burns |= hero.Victim.IsHaveEffect(StatusEffectType.BurnAttack);

        Attack(attacker, hero.Victim);

        // Only hits flagged FromAttack count, so damage from another source, such as a lingering
        // effect, does not upset the comparison. A suicide attack is expected to hit twice and to
        // kill its attacker.
        Assert.Equal(
            isSuicide ? [100f, 100f] : [100f],
            hero.Where(hit => hit.Source.HasFlag(DamageSource.FromAttack)).Select(hit => hit.Damage)
        );
        Assert.Equal(isSuicide, model.IsDead);
        Assert.Equal(type == AttackType.RangedBurnEffectAttack, burns);
        HitLog.AssertNothingLeftInFlight();
    }

    [Theory]
    [MemberData(nameof(Procs))]
    public void Stats_shape_the_hits_of_one_attack(AttackType type, (StatType, float)[] stats, float[] expected)
    {
        var target = HitLog.Dummy(_fight, 5);
        Attack(_fight.Hero(Vector2.Zero, type, stats), target.Victim);
        // Sorting makes the check independent of the order in which the hits land.
        Assert.Equal(expected, target.Damages.OrderDescending());
    }

    [Theory]
    [InlineData(AttackType.MeleeAttack)]
    [InlineData(AttackType.RangedAttack1110)]
    public void Each_blow_of_a_series_lands_harder(AttackType type)
    {
        var target = HitLog.Dummy(_fight, 5);
        // Each blow adds 25% of the first one's damage, not of the previous one's: 100, 100 + 25,
        // 100 + 50. The rate comes from the stat that SeriesHero sets.
        Attack(SeriesHero(type, 3), target.Victim);
        Assert.Equal([100, 125, 150], target.Damages);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_attack_is_free_before_its_hit_and_rests_a_whole_cooldown_after_it(bool afterHit)
    {
        var (hero, caster) = (_fight.Hero(), _fight.Enemy());
        var attack = new PlainAttack();
        attack.Init(caster);
        caster.CurrentAttackedTarget = hero;
        // The attack is not awaited, so the test can step the clock and cancel it while it is
        // still running.
        attack.OperateAttackAsync(DamageSource.FromAttack).Forget();
        if (afterHit)
            GameLoop.RunUntil(() => hero.Model.CurrentHp < Fight.Health, 2);

        // Cancel tells whether the hit had already landed. If it had not, a new attack is allowed
        // at once; if it had, the attack is still barred 0.9 seconds after the cancel and free at
        // 1.1.
        Assert.Equal(afterHit, attack.Cancel());

        Assert.Equal(!afterHit, attack.CheckCanAttack());
        GameLoop.RunFor(0.9f);
        Assert.Equal(!afterHit, attack.CheckCanAttack());
        GameLoop.RunFor(0.2f);
        Assert.True(attack.CheckCanAttack());
        attack.Dispose();
    }

    [Fact]
    public void A_faster_attack_speed_leaves_the_running_cooldown_and_sets_the_next()
    {
        var caster = _fight.Enemy();
        var attack = new PlainAttack();
        attack.Init(caster);
        attack.OperateAttackAsync(DamageSource.FromAttack).Forget();
        GameLoop.RunFor(0.1f);

        // The speed changes 0.1 seconds into the cooldown, yet the attack is still barred at 0.9
        // seconds and free only at 1.1, so a running cooldown keeps the length it started with.
        // The second attack starts with the new speed and is ready within 0.3 seconds.
        caster.Model.BuffStat(AttackSpeed, 3, StatModifyType.BaseBonus);
        GameLoop.RunFor(0.8f);
        Assert.False(attack.CheckCanAttack());
        GameLoop.RunFor(0.2f);
        Assert.True(attack.CheckCanAttack());

        attack.OperateAttackAsync(DamageSource.FromAttack).Forget();
        GameLoop.RunFor(0.3f);
        Assert.True(attack.CheckCanAttack());
        attack.Dispose();
    }

    [Theory]
    [InlineData(false, "Vulnerability 1, LightningBolt 1, LightningBoltReal 1, FireStrike 1, SwordChi 1, IcySpike 2")]
    [InlineData(true, "LightningBolt 1")]
    public void A_landed_hit_asks_for_the_specials_in_order_and_only_the_bolt_strikes_the_fallen(
        bool kills,
        string asked
    )
    {
        // With 50 health the hero falls to a single hit; with full health it survives and the
        // other specials are asked for too.
        var hero = _fight.Hero((HealthPoint, kills ? 50 : Fight.Health));
        var caster = _fight.Enemy(
            (LightingBoltBasicChance, 1),
            (LightingBoltRealBasicChance, 1),
            (FireStrikeBasicChance, 1),
            (SwordChiBasicChance, 1),
            (IcySpikeBasicChance, 1),
            (IcySpikeBasicTriggerTwice, 1)
        );
        List<string> runs = [];
        // The skills are taught in a different order from the one expected, so the log proves that
        // the attack sets the order, not the order of teaching.
        SkillType[] specials =
        [
            SkillType.IcySpike,
            SkillType.Vulnerability,
            SkillType.SwordChi,
            SkillType.LightningBolt,
            SkillType.FireStrike,
            SkillType.LightningBoltReal,
        ];
        foreach (var type in specials)
            caster.AddSkill(
                new SkillModel(new SkillData(type, new() { DataId = 1 }, SkillGroup.Special)),
                new LoggedSkill(runs)
            );
        caster.SetAttackStrategy(new PlainAttack());

        GameLoop.RunUntil(() => hero.Model.CurrentHp < hero.Model.MaxHp || hero.IsDead, 3);
        GameLoop.RunFor(0.2f);

        // Entries beyond one round are cut off, since the caster keeps fighting and a second hit
        // could add more. The number after each name is the attack count handed to the skill, 2
        // for the IcySpike that triggers twice.
        Assert.Equal(asked, string.Join(", ", runs.Take(specials.Length)));
    }

    [Fact]
    public void Hero_attack_ends_when_no_swing_was_played()
    {
        var (near, far) = (HitLog.Dummy(_fight, 4), HitLog.Dummy(_fight, 20));
        // Two ways to play no swing: a hero whose attack count is zero, and a dash at a target 20
        // away. Each attack must still finish inside the time limit in Attack, or the test fails
        // there.
        Attack(SeriesHero(AttackType.MeleeAttack, 0), near.Victim);
        Attack(_fight.Hero(Vector2.Zero, AttackType.MeleeDashAttack), far.Victim);
        Assert.Empty(near.Concat(far));
    }

    [Fact]
    public void Shot_splits_once_from_its_first_victim_to_the_nearest_others()
    {
        // The third enemy is nearer to the hero than the second, 9 against 10, but farther from
        // the first victim, 14 against 5. The split goes to the second, which shows that distance
        // is measured from the victim.
        var (first, second, third) = (HitLog.Dummy(_fight, 5), HitLog.Dummy(_fight, 10), HitLog.Dummy(_fight, -9));
        Attack(
            _fight.Hero(Vector2.Zero, AttackType.RangedAttack1110, (SplitShot, 1), (SplitShotDamage, 0.5f)),
            first.Victim
        );
        Assert.Equal(
            [
                [100],
                [50],
                [],
            ],
            [first.Damages, second.Damages, third.Damages]
        );
    }

    [Fact]
    public void Book_sends_its_bonus_shot_at_another_opponent()
    {
        // The other opponent stands behind the hero but inside its range of 10, and takes a full
        // 100 instead of a second hit landing on the aimed one.
        var (aimed, other) = (HitLog.Dummy(_fight, 8), HitLog.Dummy(_fight, -6));
        Attack(
            _fight.Hero(Vector2.Zero, AttackType.RangedAttack1109, (BonusProjectile, 1), (AttackRange, 10)),
            aimed.Victim
        );
        Assert.Equal(
            [
                [100],
                [100],
            ],
            [aimed.Damages, other.Damages]
        );
    }

    [Fact]
    public void Skipped_attack_bounces_and_splits_without_a_projectile()
    {
        var (first, second) = (HitLog.Dummy(_fight, 5), HitLog.Dummy(_fight, 9));
        var hero = _fight.Hero(
            Vector2.Zero,
            AttackType.RangedAttack1110,
            (BonusBounce, 1),
            (SplitShot, 1),
            (SplitShotDamage, 0.5f)
        );
        hero.UpdateAttackedTarget(first.Victim);
        // No time is run afterwards, so the hits must have landed by the time the task ends. The
        // second enemy takes the bounce at full damage and then the split at half.
        GameLoop.Run(hero.AttackStrategy!.TriggerAttackSkipAsync(null, default));
        Assert.Equal(
            [
                [100],
                [100, 50],
            ],
            [first.Damages, second.Damages]
        );
    }

    [Theory]
    [InlineData(AttackType.MeleeAttack)]
    [InlineData(AttackType.RangedAttack1110)]
    public void Attacker_killed_in_its_wind_up_lands_nothing(AttackType type)
    {
        var hero = new HitLog(_fight.Hero());
        var enemy = _fight.Enemy(new Vector2(4, 0), type);
        GameLoop.RunUntil(() => enemy.Model.IsAttacking, 3);
        // The strike falls as soon as the attack has begun and is strong enough to kill, so what
        // the two seconds after it would show is a hit that outlived its attacker.
        Fight.Strike(hero.Victim, enemy, factor: 100);
        GameLoop.RunFor(2);
        Assert.Empty(hero);
    }

    [Fact]
    public void Rage_shot_hits_harder_and_its_bonus_shot_is_no_rage_hit()
    {
        var target = HitLog.Dummy(_fight, 5);
        var hero = _fight.Hero(
            Vector2.Zero,
            AttackType.RangedAttack1110,
            (RageDamageBasicBonus, 0.5f),
            (BonusProjectile, 1)
        );
        hero.GetAffected(hero, [new RagePowerStatusEffectModel([], 9)]);
        Attack(hero, target.Victim);
        // Both shots carry the 50% bonus, but only one carries the rage flag. Sorting the pairs
        // puts the unflagged one first, whichever lands first.
        Assert.Equal(
            [(150, DamageSource.FromAttack), (150, DamageSource.FromAttack | DamageSource.FromRage)],
            target.Order()
        );
    }

    [Fact]
    public void Players_aim_takes_the_next_shot_and_is_then_forgotten()
    {
        var (aimed, held) = (HitLog.Dummy(_fight, 5), HitLog.Dummy(_fight, -5));
        var hero = _fight.Hero(Vector2.Zero, AttackType.RangedAttack1110);
        // The player's aim points right while the attack is ordered at the enemy on the left. The
        // shot must follow the aim, and the stored aim must be null afterwards so that it steers
        // one shot only.
        hero.FlagUserControllingData = new(aimed.Victim.CenterPosition, aimed.Victim);
        Attack(hero, held.Victim);
        Assert.Equal((1, 0, null), (aimed.Count, held.Count, hero.FlagUserControllingData));
    }

    [Fact]
    public void Cannon_stats_widen_and_strengthen_the_splash()
    {
        // The neighbour has no attack of its own, so the cannon's shot is what the two logs
        // compare: the full 100 on the aimed hero and 75 on the other.
        var (aimed, neighbour) = (new HitLog(_fight.Hero()), new HitLog(_fight.Hero(new(-8, 0), AttackType.None)));
        var data = Fight.EnemyData(
            "2020",
            AttackType.RangedCannonAttack,
            (CannonSplashAoe, 3),
            (CannonSplashDamage, 0.25f)
        );
        var model = new EnemyModel(_fight.Entities.NextEntityUId(), data.CharacterId, EntityTeam.TeamB, data);
        Attack(_fight.Spawn(new EnemyEntity(), model, new(8, 0), Layer.ENEMY_LAYER), aimed.Victim);
        Assert.Equal([100, 75], aimed.Damages.Concat(neighbour.Damages));
    }

    /// <summary>
    /// Runs one attack from start to finish. The attacker needs an attack strategy; its own control
    /// is blocked so that it does not start further attacks, which means target and facing must be
    /// set by hand. The attack itself may take five seconds at most, and two more let shots in
    /// flight and later hits land.
    /// </summary>
    private static void Attack(CharacterEntity attacker, Entity target)
    {
        attacker.Model.IsBlockControl = true;
        attacker.CurrentTargetedTarget = target;
        attacker.UpdateAttackedTarget(target);
        attacker.UpdateFaceRight(target.Position.X > attacker.Position.X);
        GameLoop.Run(attacker.AttackStrategy!.OperateAttackAsync(DamageSource.FromAttack), limitSeconds: 5);
        GameLoop.RunFor(2);
    }

    /// <summary>
    /// Builds the hero by hand because the number of blows comes from an overridden method, which
    /// needs the CountedHero type. The level carries the 0.25 gain for each further blow.
    /// </summary>
    private HeroEntity SeriesHero(AttackType type, int blows)
    {
        var data = new HeroModelData
        {
            CharacterId = "1001",
            AttackType = type,
            CharacterLevelModel = Fight.Level((ConsecutiveBulletAtack, 0.25f)),
        };
        var model = new HeroModel(
            _fight.Entities.NextEntityUId(),
            data.CharacterId,
            EntityTeam.TeamA,
            default,
            data,
            null
        );
        return _fight.Spawn(new CountedHero(blows), model, default, Layer.HERO_LAYER);
    }

    private sealed class CountedHero(int blows) : HeroEntity
    {
        public override int GetAttackCount() => blows;
    }

    /// <summary>
    /// Finishes at once, so a special never holds up the one after it and the log shows the bare
    /// order of requests.
    /// </summary>
    private sealed class LoggedSkill(List<string> runs) : SkillStrategy
    {
        public override Task OperateSkillAsync(SkillActionTransitionedData data)
        {
            runs.Add($"{SkillType} {data.NumberAttack}");
            return Task.CompletedTask;
        }
    }
}

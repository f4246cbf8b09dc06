/*
 * Fires the game's projectiles at logged targets and checks what they hit, how often, when they
 * end and whether a pooled shot starts afresh. Fire takes a shot from the pool through Take, which
 * builds it at the muzzle and activates it, and then launches it with Init; Settle runs the loop
 * until the shot is inactive again. At makes the launch data for a given target. Tests for shots
 * with a longer Init call Take and launch the shot themselves. A full hit is worth 100, and the
 * hero created in the constructor owns most of the shots.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Battle;

public sealed class ProjectileTests : IDisposable
{
    /// <summary>
    /// Shots start here, above the origin where the hero stands, and At measures its direction from
    /// the same point. The two must agree or the shots would be aimed wrongly.
    /// </summary>
    private static readonly Vector2 Muzzle = new(0, 1.5f);

    // Half of the weaving shot's opening hop, in the battle's seconds.
    private const float HOP_SECONDS = 0.35f;

    /// <summary>
    /// For each kind, how to make it and the damages one flight deals to a lone target, in order.
    /// The returning kinds hit twice, once each way or at half strength, and the demonic one deals
    /// 125. A new entry is picked up by the tests that run over KindNames.
    /// </summary>
    private static readonly Dictionary<string, (Func<Projectile> Make, float[] Hits)> Kinds = new()
    {
        ["straight"] = (() => new Projectile(), [100]),
        ["always hits"] = (() => new Projectile { Radius = 0, IsAlwaysGetHitTarget = true }, [100]),
        ["curved"] = (Stock("curved"), [100]),
        ["weaving"] = (Stock("weaving"), [100]),
        ["swinging"] = (() => new KaisaProjectile(), [100]),
        ["missile"] = (Stock("rising"), [100]),
        ["arc"] = (() => new ParabolaProjectile(), [100]),
        ["slow arc"] = (Stock("drifting"), [100]),
        ["homing"] = (Stock("homing"), [100]),
        ["spiral"] = (() => new MagicSpiralProjectile { Look = new(null, FxElement.Ice) }, [100]),
        ["out and back"] = (Stock("returning"), [100, 100]),
        ["boomerang"] = (Stock("boomerang"), [50, 50]),
        ["back to its creator"] = (Stock("grinding"), [100, 100]),
        ["pierce"] = (() => new PierceProjectile { MaxPierce = 3 }, [100]),
        ["splash"] = (Stock("splash"), [100]),
        ["demonic"] = (() => new DemonicProjectile(), [125]),
    };

    private readonly Fight _fight = new();

    [SuppressMessage("Reliability", "CA2213", Justification = "The hero belongs to the fight's scene.")]
    private readonly HeroEntity _hero;

    /// <summary>
    /// The range of 15 is what the curved shot measures its distance against. The hero's control is
    /// blocked so that it adds no shots of its own.
    /// </summary>
    public ProjectileTests()
    {
        _hero = _fight.Hero((StatType.AttackRange, 15));
        _hero.Model.IsBlockControl = true;
    }

    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    public void Dispose() => _fight.Dispose();

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Every_kind_hits_and_ends_once_and_flies_the_same_again_from_the_pool(string kind)
    {
        var target = HitLog.Dummy(_fight, 10);
        var flights = new List<(Projectile Shot, long Frames)>();
        for (var flight = 0; flight < 2; flight++)
        {
            var (start, ends) = (Time.Frame, 0);
            // The end of the movement is counted, so a shot that reports it twice, or not at all,
            // fails just like one with wrong hits.
            var shot = Fire(Kinds[kind].Make, At(target) with { OnCompletedMoving = () => ends++ });
            Settle(shot);
            Assert.Equal(Kinds[kind].Hits, target.Damages);
            Assert.Equal(1, ends);
            flights.Add((shot, Time.Frame - start));
            target.Clear();
        }

        // The second flight must reuse the very object of the first; otherwise the comparison
        // would say nothing about leftover state. A difference of up to three frames is allowed.
        Assert.Same(flights[0].Shot, flights[1].Shot);
        Assert.InRange(flights[1].Frames - flights[0].Frames, -3, 3);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Every_kind_ends_when_its_target_and_its_creator_die(string kind)
    {
        var target = HitLog.Dummy(_fight, 10);
        var shot = Fire(Kinds[kind].Make, At(target));
        // One step puts the shot in flight before both characters die.
        GameLoop.Step();
        Fight.Strike(_hero, target.Victim, factor: 100);
        _hero.GetDeath();
        Settle(shot);
        // The single entry is the killing strike itself, so the shot has ended without hurting the
        // dead target.
        Assert.Single(target);
    }

    /// <summary>
    /// At ten frames a second a shot covers six times the distance per step that it does at sixty,
    /// which is where it could jump over a small target or strike it twice.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 10f)]
    public void Every_basic_shot_hits_a_small_walking_enemy_once_however_long_the_frames(float frameSeconds)
    {
        var target = HitLog.Dummy(_fight, 0);
        // Takes addresses made of digits and "_projectile", with or without the "equipment_"
        // prefix, and leaves out the shared kinds with names such as "curved_projectile".
        var shots = Catalogue.Addresses.Where(address => Regex.IsMatch(address, @"^(equipment_)?\d+_projectile$"));
        foreach (var address in shots)
        {
            target.Clear();
            target.Victim.Position = new Vector2(14, -2);
            var shot = _fight.Entities.CreateProjectile(address, Muzzle, _hero);
            // The small damage factor lets one enemy live through every shot in the list.
            shot.Init(At(target) with { DamageFactorValue = 0.05f });
            var walk = target.Victim.MoveXTo(2, duration: 2).SetEase(Ease.Linear);
            while (shot.Active)
                GameLoop.Step(frameSeconds);
            // The walk is stopped before the next round, or it would go on pulling the enemy away
            // from the start position set there.
            walk.Kill();
            Assert.True(target.Count == 1, $"{address} hit {target.Count} times.");
        }
    }

    [Fact]
    public void Reused_shot_forgets_its_last_target_and_its_bonuses()
    {
        var target = HitLog.Dummy(_fight, 10);
        Projectile Make() => new MagicSpiralProjectile { IsAlwaysGetHitTarget = true, CauseAOEDamage = true };
        var first = Fire(Make, At(target));
        first.SetAOERadius(100, 1);
        first.DestroySelf();
        Settle(first);

        // This launch names no target and flies left, away from the enemy at 10. A hit could come
        // only from what the first flight left behind: its target, or its area radius of 100.
        Settle(Fire(Make, new(20, 1, DamageSource.FromAttack, -Vector2.UnitX)));
        Assert.Empty(target);
    }

    /// <summary>
    /// The flight time is the distance divided by the range of 15, times the duration of 1, but not
    /// under a tenth. So 7.5 gives 0.5, while 1 would give about 0.07 and is held at 0.1.
    /// </summary>
    [Theory]
    [InlineData(15, 1)]
    [InlineData(7.5f, 0.5f)]
    [InlineData(1, 0.1f)]
    public void Curved_shot_takes_a_share_of_its_time_by_its_share_of_the_range(float distance, float seconds)
    {
        var start = Time.Now;
        var shot = Fire(
            () => new CurvedProjectile { FlyDuration = 1, RandomHeight = false },
            new(distance, 1, DamageSource.FromAttack, Vector2.UnitX)
        );

        GameLoop.RunUntil(() => shot.IsSpent, 2);

        Assert.Equal(seconds, (float)(Time.Now - start), 0.05f);
    }

    [Fact]
    public void Reused_missile_rises_again_before_it_chases()
    {
        var target = HitLog.Dummy(_fight, 10);
        Settle(Fire(() => new MissileProjectile(), At(target)));
        var again = Fire(() => new MissileProjectile(), At(target));
        GameLoop.RunFor(0.5f);
        // A shot launched at 1.5 and already this high is still climbing; one that had kept the
        // chasing state of its first flight would be down near the target.
        Assert.InRange(again.Position.Y, 10, 12);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void Weaving_shot_s_opening_hop_stops_and_slows_with_the_battle(float scale)
    {
        var target = HitLog.Dummy(_fight, 10);
        var shot = Fire(Stock("weaving"), At(target));
        var start = shot.Position;
        // The first shot, at normal speed, gives the distance to compare with. The second runs for
        // the same span of battle time, so at half speed it gets 0.7 seconds instead of 0.35. At a
        // scale of zero that division is impossible, so it gets one second and must not move at
        // all.
        GameLoop.RunFor(HOP_SECONDS);
        var hopped = shot.Position - start;
        Settle(shot);

        shot = Fire(Stock("weaving"), At(target));
        Time.Scale = scale;
        GameLoop.RunFor(scale == 0 ? 1 : HOP_SECONDS / scale);
        var expected = scale == 0 ? Vector2.Zero : hopped;
        Assert.True(
            Vector2.Distance(expected, shot.Position - start) < 0.01f,
            $"At a time scale of {scale} the hop went {shot.Position - start}, where the battle's time gives {expected}."
        );
    }

    [Theory]
    [InlineData("straight")]
    [InlineData("curved")]
    [InlineData("arc")]
    [InlineData("swinging")]
    public void Shot_bounces_to_each_opponent_once(string kind)
    {
        HitLog[] line = [HitLog.Dummy(_fight, 6), HitLog.Dummy(_fight, 12)];
        Settle(Fire(Kinds[kind].Make, At(line[0]) with { Bounce = 3 }));
        // Three bounces are allowed but there are only two enemies. Assert.Single fails if either
        // is hit again, and only the second hit may carry the bounce flag.
        Assert.Equal([false, true], line.Select(log => Assert.Single(log).Source.HasFlag(DamageSource.FromBounce)));
    }

    [Fact]
    public void Area_and_splash_hurt_the_neighbours_but_not_the_victim_again()
    {
        // The neighbour is 2 away from the victim and inside the area radius of 4; the far one is
        // 10 away and stays unhurt.
        var (victim, near, far) = (HitLog.Dummy(_fight, 8), HitLog.Dummy(_fight, 10), HitLog.Dummy(_fight, 18));
        Settle(
            Fire(
                () =>
                    new Projectile
                    {
                        CauseAOEDamage = true,
                        RangeAffectRadius = 4,
                        DamageAOEFactorValue = 0.25f,
                    },
                At(victim)
            )
        );
        // This shot needs a key of its own, because the pool already holds a plain Projectile
        // under "shot".
        Settle(Fire(() => new SplashProjectile(), At(victim), key: "splash"));
        Assert.Equal(
            [
                [100, 100],
                [25, 50],
                [],
            ],
            [victim.Damages, near.Damages, far.Damages]
        );
    }

    [Fact]
    public void Piercing_shot_ends_on_its_last_victim_and_may_weaken_on_the_way()
    {
        var line = new[] { 5, 9, 13, 17 }.Select(x => HitLog.Dummy(_fight, x)).ToList();
        Settle(
            Fire(
                () => new PierceProjectile { MaxPierce = 3 },
                At(line[0]) with
                {
                    Feature = new ProjectileCauseCastOnCritFeature(false, 0.25f, () => { }),
                }
            )
        );
        // The loss is a quarter of the full damage for each victim passed, not of what is left: 75
        // and then 50, not 56.25. The fourth enemy is spared because the shot ends on its third.
        Assert.Equal(
            [
                [100],
                [75],
                [50],
                [],
            ],
            line.Select(log => log.Damages)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Harmless_hit_is_reported_only_by_the_kind_made_for_it(bool reports)
    {
        // A factor of zero makes the hit cost no health, so the log stays empty either way and
        // only the callback can show that the shot arrived.
        var target = HitLog.Dummy(_fight, 10);
        Entity? reported = null;
        Settle(
            Fire(
                () => new Projectile { ReportsHarmlessHit = reports },
                At(target) with
                {
                    DamageFactorValue = 0,
                    OnHitSuccessAction = hit => reported = hit.TargetEntity,
                }
            )
        );
        Assert.Equal(reports ? target.Victim : null, reported);
        Assert.Empty(target);
    }

    [Fact]
    public void Shield_stops_a_shot_and_its_completion_still_runs()
    {
        var (target, completed) = (HitLog.Dummy(_fight, 10), false);
        // The collider stands halfway to the target and is tall enough to cross the shot's path.
        // Its tag is what marks it as a shield.
        Stage.Scene.Add(new BoxCollider(new(2, 10)) { Tag = Projectile.SHIELD_TAG, Position = new(5, 0) });
        Settle(Fire(() => new Projectile(), At(target) with { OnCompletedExecute = () => completed = true }));
        Assert.True(completed);
        Assert.Empty(target);
    }

    [Fact]
    public void Enemy_s_shot_passes_its_fellows_by_and_hits_one_of_another_side_that_comes_in_its_flight()
    {
        var shooter = HitLog.Dummy(_fight, 16).Victim;
        var fellows = new[] { 4, 8, 12 }.Select(x => HitLog.Dummy(_fight, x)).ToList();
        var hero = new HitLog(_hero);
        // The first shot crosses three enemies of the shooter's own team and reaches the hero.
        Settle(FireFromTheCrowd(shooter));

        var shot = FireFromTheCrowd(shooter);
        // This enemy has the same type and layer as the others but the hero's team, so only the
        // team can make it a victim. It appears after the launch and stops the second shot, which
        // is why the hero's log holds one hit and not two.
        var turncoat = new HitLog(
            _fight.Spawn(
                new EnemyEntity(),
                new EnemyModel(
                    _fight.Entities.NextEntityUId(),
                    "2001",
                    EntityTeam.TeamA,
                    Fight.EnemyData("2001", AttackType.None)
                ),
                new Vector2(6, 0),
                Layer.ENEMY_LAYER
            )
        );
        Settle(shot);

        Assert.Equal([100], hero.Damages);
        Assert.Equal([100], turncoat.Damages);
        Assert.All(fellows, Assert.Empty);
    }

    [Fact]
    public void Exploding_arrow_deals_its_blast_and_its_own_hit()
    {
        var target = HitLog.Dummy(_fight, 10);
        var arrow = Take(() => new ExplodeArrowProjectile { Radius = 0, CauseAOEDamage = true });
        // The explosion goes in through a second argument of Init, so the arrow cannot be launched
        // by Fire.
        arrow.Init(At(target), new ArrowExplosion(0.5f, 2, 1, 3));
        Settle(arrow);
        Assert.Equal([200, 100], target.Damages);
    }

    [Fact]
    public void Grinding_shot_hits_at_its_interval_while_in_contact()
    {
        var (target, reported) = (HitLog.Dummy(_fight, 1), 0f);
        var saw = Take(() =>
            new ReturnedTargetProjectile
            {
                IsSingleTarget = false,
                MoveSpeed = 1,
                Radius = 3,
            }
        );
        saw.Init(At(target), damage => reported += damage, 0.5f);
        // With an interval of 0.5 seconds, 1.2 seconds hold three hits: at contact, after 0.5 and
        // after 1. The slow speed and wide radius keep the target in touch throughout.
        GameLoop.RunFor(1.2f);
        Assert.Equal([100, 100, 100], target.Damages);
        Assert.Equal(300, reported);
    }

    [Fact]
    public void Orbit_hits_once_a_turn_and_frees_its_slot()
    {
        var (target, freed) = (HitLog.Dummy(_fight, 6), new List<(int, int)>());
        var blade = Take(() => new TwoDotFiveRotatingFollowProjectile { IsSingleTarget = false });
        blade.Init(At(target));
        blade.InitRotateFollow(
            _hero,
            6,
            360,
            rotations: 2,
            layerIdx: 4,
            slotIdx: 1,
            totalSlots: 2,
            (layer, slot) => freed.Add((layer, slot))
        );
        Settle(blade);
        // Two rotations give two hits, and the callback must hand back layer 4, slot 1 exactly
        // once.
        Assert.Equal([100, 100], target.Damages);
        Assert.Equal([(4, 1)], freed);
    }

    [Fact]
    public void Turret_fires_its_burst_and_goes()
    {
        var target = HitLog.Dummy(_fight, 10);
        var turret = PoolManager.Instance.Get<SummonTurretProjectile>(SummonTurretProjectile.ADDRESS);
        turret.Position = new Vector2(-2, 5);
        // The task covers the turret's burst; the second that follows lets the last shot land and
        // the turret leave.
        GameLoop.Run(turret.Init(_hero, 3, 0, 0.5f));
        GameLoop.RunFor(1);
        Assert.Equal([50, 50, 50], target.Damages);
        Assert.False(turret.Active);
    }

    [Fact]
    public void Features_answer_what_the_victim_suffers_from()
    {
        var target = HitLog.Dummy(_fight, 10);
        _hero.Model.BuffStat(StatType.CritDamage, 1, StatModifyType.BaseBonus);
        (ProjectileFeature Feature, StatusEffectModel Suffering)[] cases =
        [
            (new ProjectileCauseCritOnBurnedFeature(), new BurnAttackStatusEffectModel(0, 9)),
            (
                new ProjectileCauseMoreDamageFeature(StatusEffectType.PoisonAttack, 0.5f),
                new PoisonAttackStatusEffectModel(0, 0, 0, 9)
            ),
            (new ProjectileCauseFreezeOnChillFeature(9), new ChillStatusEffectModel(0.1f, 9)),
        ];
        // Each feature fires once before its effect is on the target and once after. That gives
        // 100 then 200 for the critical hit, 100 then 150 for the poison bonus, and 100 twice for
        // the freeze, which adds no damage. Effects from earlier cases may still be active, so a
        // feature that answered to the wrong one would change these numbers.
        foreach (var (feature, suffering) in cases)
        {
            Settle(Fire(() => new Projectile(), At(target) with { Feature = feature }));
            target.Victim.GetAffected(_hero, [suffering]);
            Assert.False(target.Victim.IsHaveEffect(StatusEffectType.Freeze));
            Settle(Fire(() => new Projectile(), At(target) with { Feature = feature }));
        }

        Assert.Equal([100, 200, 100, 150, 100, 100], target.Damages);
        Assert.True(target.Victim.IsHaveEffect(StatusEffectType.Freeze));
    }

    /// <summary>
    /// Returns a maker instead of a shot, so that the catalogue is asked only when the pool needs a
    /// new object.
    /// </summary>
    private static Func<Projectile> Stock(string path) => () => (Projectile)Catalogue.Create($"{path}_projectile");

    private static ProjectileLaunch At(HitLog target) =>
        new(20, 1, DamageSource.FromAttack, (target.Victim.CenterPosition - Muzzle).Normalized(), target.Victim);

    /// <summary>
    /// Fails the test if the shot is still active after 15 seconds, so a shot that never ends is
    /// caught here.
    /// </summary>
    private static void Settle(Projectile shot) => GameLoop.RunUntil(() => !shot.Active, 15);

    /// <summary>
    /// The shot comes out of the pool inactive, so that its creator and position are set before it
    /// becomes active. The caller still has to launch it with Init. Shots are reused by key, so a
    /// test that fires two different types must give each its own key.
    /// </summary>
    private T Take<T>(Func<T> make, string key = "shot")
        where T : Projectile
    {
        var shot = PoolManager.Instance.Get(key, make, isActive: false);
        shot.Build(_hero, Muzzle);
        shot.Active = true;
        return shot;
    }

    // As the battle takes a shot, among the scene's actors.
    private Projectile FireFromTheCrowd(CharacterEntity shooter)
    {
        var shot = PoolManager.Instance.Get("shot", () => new Projectile(), isActive: false);
        shot.SetParent(_fight.Entities);
        // The muzzle is moved to the shooter, so the direction has to be worked out from there and
        // not by At.
        var muzzle = shooter.Position + Muzzle;
        shot.Build(shooter, muzzle);
        shot.Active = true;
        shot.Init(new(20, 1, DamageSource.FromAttack, (_hero.CenterPosition - muzzle).Normalized(), _hero));
        return shot;
    }

    private Projectile Fire(Func<Projectile> make, ProjectileLaunch launch, string key = "shot")
    {
        var shot = Take(make, key);
        shot.Init(launch);
        return shot;
    }
}

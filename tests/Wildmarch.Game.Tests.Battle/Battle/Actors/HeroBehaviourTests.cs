/*
 * Plays short battles with heroes under their own control and checks how they patrol, pick
 * targets, attack, take the player's aim and hand over the lead. Each test places its characters
 * through the shared fight, runs the game loop for a set time and then reads positions, targets
 * and states. The control group joins the scene as the test object is built, after the fight,
 * because field initialisers run in order. The test runner builds a new object for each test, so
 * no state passes from one to another, and the fight is disposed at the end.
 */
namespace Wildmarch.Tests.Battle;

public sealed class HeroBehaviourTests : IDisposable
{
    private readonly Fight _fight = new();
    private readonly HeroesControlManager _group = Stage.Scene.Add(new HeroesControlManager());

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void Hero_patrols_between_the_limits_and_complains_after_ten_seconds()
    {
        _group.SetMaxPosMove(new(-4, 0), new(4, 0));
        var hero = _fight.Walker();

        // The hero first walks left, turns at the limit of -4 and is back near 0 after four
        // seconds, now facing right.
        GameLoop.RunFor(2);
        Assert.False(hero.Model.FaceRight);
        GameLoop.RunFor(2);
        Assert.True(hero.Model.FaceRight);
        Assert.Equal(0, hero.Position.X, 0.5f);

        // This brings the total to eleven seconds without a target, just past ten. Assert.Single
        // also fails if the complaint is repeated.
        GameLoop.RunFor(7);
        Assert.Contains("Miss target case", Assert.Single(_fight.Game.TakeErrors()));
    }

    [Fact]
    public void Hero_walks_into_range_and_turns_to_the_next_enemy_while_the_first_still_falls()
    {
        var hero = _fight.Walker();
        var (first, second) = (_fight.Pooled(new("2001", 1, new(12, 0))), _fight.Pooled(new("2001", 1, new(16, 0))));

        GameLoop.RunFor(3);
        // The hero stops one attack range short of the enemy at 12 instead of walking up to it.
        Assert.Equal(12 - Fight.Range, hero.Position.X, 0.2f);

        first.Kill();
        GameLoop.RunFor(0.3f);
        Assert.Same(second, hero.CurrentTargetedTarget);
    }

    [Fact]
    public void Hero_goes_from_a_kill_to_the_next_enemy_in_reach_without_a_step()
    {
        var hero = _fight.Walker();
        // The high attack speed and the foes' single point of health make the kills follow
        // quickly. The foes stand 0.1 apart, from 4 to 4.3, so all are in reach from the spot
        // where the first attack starts. The position is compared exactly, so the smallest step
        // between kills fails the test.
        hero.Model.BuffStat(StatType.AttackSpeed, 19, StatModifyType.BaseBonus);
        var foes = Enumerable
            .Range(0, 4)
            .Select(i => _fight.Pooled(new("2001", 1, new(4 + 0.1f * i, 0)), (StatType.HealthPoint, 1)))
            .ToList();
        GameLoop.RunUntil(() => hero.Model.IsAttacking, 1);
        var stand = hero.Position;

        GameLoop.RunUntil(() => foes.TrueForAll(foe => foe.IsDead), 3);

        Assert.Equal(stand, hero.Position);
    }

    [Fact]
    public void Heroes_of_two_teams_choose_each_other_and_never_themselves()
    {
        var (left, right) = (_fight.Walker(), _fight.Walker(12, EntityTeam.TeamB));

        GameLoop.RunFor(0.3f);

        Assert.Same(right, left.CurrentTargetedTarget);
        Assert.Same(left, right.CurrentTargetedTarget);
        Assert.Same(right, left.GetClosestTargetInRange(20));
    }

    [Fact]
    public void Priority_comes_before_distance_even_out_of_range()
    {
        var hero = _fight.Walker();
        _fight.Pooled(new("2001", 1, new(3, 0)));
        // The boss is five times as far away as the plain enemy, 15 against 3, so only its
        // priority of 2 can make it the target.
        var data = Fight.EnemyData("3001", AttackType.None) with { DetectedPriority = 2 };
        var boss = _fight.Entities.CreateBossWithModelData(new("3001", 1, new(15, 0)), data);

        GameLoop.RunFor(0.3f);

        Assert.Same(boss, hero.CurrentTargetedTarget);
        Assert.Null(hero.GetClosestTargetInRange(Fight.Range));
    }

    [Fact]
    public void Enraged_hero_dashes_at_a_distant_target()
    {
        var hero = _fight.Walker();
        _fight.Pooled(new("2001", 1, new(19, 0)));
        hero.GetAffected(hero, [new RagePowerStatusEffectModel([], 5)]);

        // The time is short enough to catch the hero in mid-dash, still well away from the target
        // at 19.
        GameLoop.RunFor(0.4f);

        Assert.Equal(CharacterState.Dash, hero.Model.CharacterState);
        Assert.InRange(hero.Position.X, 7, 10);
    }

    [Fact]
    public void Cannon_aims_only_ahead_and_waits_for_an_attack_to_end()
    {
        var hero = _fight.Walker();
        hero.ForceControlCannon(new(9, 2), null);
        var aim = hero.AttackDirection;
        // An aim behind the hero is ignored: control stays with the player and the direction keeps
        // its earlier value.
        hero.ForceControlCannon(new(-9, 2), null);
        Assert.True(hero.UserControlling);
        Assert.Equal(aim, hero.AttackDirection);

        // Control has to be given back first, or the later check that the player is not in control
        // would fail because of the first aim. During an attack the new aim is only stored, in
        // FlagUserControllingData.
        hero.UserEndControl();
        hero.UpdateState(CharacterState.Attack);
        hero.ForceControlCannon(new(5, 5), null);
        Assert.False(hero.UserControlling);
        Assert.Equal(new Vector2(5, 5), hero.FlagUserControllingData?.TargetPos);
    }

    [Fact]
    public void Tinker_swings_once_with_no_charges()
    {
        var hero = _fight.Walker(id: "1002");
        hero.OneAttackDone();

        Assert.Equal(1, Assert.IsType<HeroEntity1002>(hero).GetAttackCount());
    }

    [Fact]
    public void The_next_hero_leads_after_a_death_and_the_last_death_loses()
    {
        var (first, second, third) = (_fight.Walker(), _fight.Walker(id: "1003"), _fight.Walker(id: "1004"));
        var entities = _fight.Entities;

        // The deaths are reported by hand, in order. The second hero takes the lead and the third
        // follows its model; the game is lost only when the third, the last one left, dies.
        Assert.Equal(PlayResult.None, entities.HandleHeroDied(new(first, 0)));
        Assert.True(second.IsMainHero);
        Assert.Same(second.Model, third.Model.FollowingModel);

        entities.HandleHeroDied(new(second, 0));
        Assert.Equal(PlayResult.LoseGame, entities.HandleHeroDied(new(third, 0)));
        // Once a new hero has joined, the list of the dead must hold the second and third heroes
        // but not the first.
        _fight.Walker();
        Assert.Equal([second, third], entities.DiedHeroEntities);
    }

    [Fact]
    public void Clone_marks_its_prey_and_bursts_when_it_dies()
    {
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy());
        var data = ActorFight.HeroData("1001") with { CharacterLevelModel = Fight.Level() };
        var settings = new HeroCloneModelData(Layer.ENEMY_LAYER_MASK, EntityType.Hero, 2, 4);
        var model = new HeroCloneModel(
            9,
            "1001",
            EntityTeam.TeamA,
            default,
            data,
            settings,
            hero.Model,
            null,
            default,
            false
        );
        var clone = EntitiesManager.BuildEntity<HeroCloneEntity>(ActorTemplates.CloneKey("1001"), model, default, true);
        // The clone is put into the list by hand, so the empty list at the end shows that its
        // death takes it out.
        _fight.Entities.HeroCloneEntities.Add(clone);

        GameLoop.RunFor(0.05f);
        Assert.Equal(enemy.TopPosition.Y + 1.5f, clone.Mark.WorldPosition.Y, 0.01f);
        Assert.False(clone.CanGetAffected(hero, DamageSource.FromAttack));

        clone.Kill();
        // The burst costs the enemy two attacks' worth of health at once, as no time runs between
        // the kill and this check.
        Assert.Equal(Fight.Health - 2 * Fight.Attack, enemy.Model.CurrentHp);
        Assert.Empty(_fight.Entities.HeroCloneEntities);
    }
}

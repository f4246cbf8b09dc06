/*
 * Plays short fights between a hero and enemies and checks movement, swings, status effects,
 * death, reuse and target queries. Fight builds the characters and supplies the shared numbers,
 * PlainAttack gives an enemy a single-hit swing, and GameLoop advances time by hand, so expected
 * values follow from seconds run. Each test gets its own Fight, because xUnit creates a new
 * instance of the class for each case and disposes it afterwards.
 */
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle;

public sealed class CharacterTests : IDisposable
{
    private readonly Fight _fight = new();

    public void Dispose() => _fight.Dispose();

    /// <summary>
    /// Hits follow from the time left after the walk, which takes under two seconds for 10 units at
    /// speed 5. At attack speed 1 that is a first hit and four more a second apart; at 0.5 the gap
    /// is two seconds, so a first hit and two more.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(0.5f, 3)]
    public void An_enemy_walks_up_and_strikes_at_its_attack_speed(float attackSpeed, int hits)
    {
        var hero = _fight.Hero();
        var enemy = _fight.Enemy(new Vector2(10, 0), AttackType.None, (MoveSpeed, 5), (AttackSpeed, attackSpeed));
        enemy.SetAttackStrategy(new PlainAttack());

        GameLoop.RunFor(6);

        // The enemy must stop just inside its range, neither short of it nor more than 0.2 too
        // close.
        Assert.InRange(enemy.Position.X, Fight.Range - 0.2f, Fight.Range);
        Assert.Equal(Fight.Health - hits * Fight.Attack, hero.Model.CurrentHp);
    }

    [Fact]
    public void An_enemy_follows_a_target_that_walks_off_in_mid_swing()
    {
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy((MoveSpeed, 10), (AttackSpeed, 5)));
        enemy.SetAttackStrategy(new PlainAttack());
        GameLoop.RunUntil(() => enemy.Model.IsAttacking);

        hero.Position = new Vector2(-10, 0);

        // This wait is the check itself: the enemy has to give up the swing and catch up within
        // three seconds.
        GameLoop.RunUntil(() => enemy.IsTargetInRange(Fight.Range), 3);
    }

    [Fact]
    public void A_stun_before_the_hit_undoes_the_swing_and_costs_no_cooldown()
    {
        // An attack speed of 0.1 means ten seconds between swings. A hit within a second of the
        // stun's end is thus possible only if the undone swing cost no cooldown.
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy((AttackSpeed, 0.1f)));
        enemy.SetAttackStrategy(new PlainAttack());
        GameLoop.RunUntil(() => enemy.Model.IsAttacking);

        enemy.GetAffected(hero, [new StunStatusEffectModel(1)]);
        GameLoop.RunFor(1);
        Assert.Equal(Fight.Health, hero.Model.CurrentHp);
        GameLoop.RunFor(1);
        Assert.Equal(Fight.Health - Fight.Attack, hero.Model.CurrentHp);
    }

    /// <summary>
    /// Chances of 1 take the luck out, so one hit has to trigger all of them, in the order listed
    /// below.
    /// </summary>
    [Fact]
    public void A_landed_hit_rolls_every_proc()
    {
        var hero = _fight.Hero();
        var enemy = _fight.Enemy(
            (RageRestoreWhenBasicAttackChance, 1),
            (ShieldBasicChance, 1),
            (ShieldBasicBuff, 0.25f),
            (PoisonBasicChance, 1),
            (PoisonBasicStack, 2),
            (BurnBasicChance, 1),
            (BleedingBasicChance, 1),
            (ShrinkSpellBasicChance, 1),
            (StunBasicChance, 1)
        );
        enemy.SetAttackStrategy(new PlainAttack());

        GameLoop.RunUntil(() => hero.Model.CurrentHp < Fight.Health);

        var effects = hero.StatusEffects.ToArray();
        Assert.Equal(
            ["PoisonAttack", "BurnAttack", "BleedingAttack", "ShrinkSpell", "Stun"],
            effects.Select(effect => effect.StatusEffectType.ToString())
        );
        // The stack is 3 because the stat adds 2 to the one stack a proc gives, and the shield of
        // 250 is 0.25 of 1000.
        Assert.Equal((3, 1, 250), (effects[0].CurrentStack, enemy.Model.CurrentRage, enemy.Model.CurrentShield));
    }

    [Fact]
    public void Rage_builds_each_second_except_under_a_rage_power()
    {
        var hero = _fight.Hero((RageBasicRestore, 5));
        // Stops just past the second tick, with rage at 10. The 2.5-second rage power then covers
        // the ticks at 3 and 4 seconds and has ended before the one at 5, which brings the total
        // to 15 instead of 25.
        GameLoop.RunFor(2.1f);
        hero.GetAffected(hero, [new RagePowerStatusEffectModel([], 2.5f)]);
        GameLoop.RunFor(3);

        Assert.Equal(15, hero.Model.CurrentRage);
    }

    [Fact]
    public void Turning_round_never_shows_the_body_of_an_invisible_character()
    {
        // The two graphics share one entity and the hidden one is kept at X scale 0. Turning must
        // flip only the visible one, as writing -1 to both would reveal the body.
        var (body, ghost, enemy) = (new FigureGraphics("2001"), new FigureGraphics("2001"), new EnemyEntity());
        enemy.Assemble(body, Layer.ENEMY_LAYER, ghost);
        _fight.Spawn(
            enemy,
            new EnemyModel(0, "2001", EntityTeam.TeamB, Fight.EnemyData("2001", AttackType.None)),
            default,
            null
        );

        enemy.StartInvisible();
        enemy.UpdateFaceRight(true);
        Assert.Equal((0, -1), (body.Scale.X, ghost.Scale.X));
        enemy.StopInvisible();
        Assert.Equal((-1, 0), (body.Scale.X, ghost.Scale.X));
    }

    [Fact]
    public void A_hero_reports_its_death_once_and_gets_up_when_revived()
    {
        var hero = _fight.Hero();
        var deaths = 0;
        // Disposed at the end of the test, so the handler does not stay subscribed and count
        // deaths from other tests.
        using var listener = Messenger.Subscribe<HeroDiedMessage>(_ => deaths++);

        hero.GetDeath();
        // Three seconds give a repeated death report time to arrive before the count is compared.
        GameLoop.RunFor(3);
        hero.Revive(0.5f);

        Assert.Equal(
            (1, 500, CharacterAnimationState.Idle),
            (deaths, hero.Model.CurrentHp, hero.AnimationPlayer!.CurrentAnimState)
        );
    }

    [Fact]
    public void A_character_built_again_carries_nothing_over()
    {
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy());
        // Taken before any effect is applied, so that nodes added by effects and not removed show
        // up as a higher count later.
        var parts = enemy.Children.Count;
        var heard = 0;
        enemy.SetAttackStrategy(new PlainAttack());
        GameLoop.RunUntil(() => enemy.Model.IsAttacking);
        enemy.GetAffected(
            hero,
            [new ShieldBuffStatusEffectModel(1, 9), new ShrinkSpellStatusEffectModel(9), new FreezeStatusEffectModel(9)]
        );
        // Belongs to the enemy's first life. The strike after the respawn changes its health, so
        // heard stays 0 only if rebuilding dropped this handler.
        enemy.HealthChangedEvent += (_, _) => heard++;
        GameLoop.RunFor(0.3f);

        // Removed in mid swing with three effects running, then the same object is spawned with a
        // new model. Full hero health at the end shows that the old swing and strategy are gone;
        // scale, colour and track speed show the same for the effects.
        _fight.Entities.RemoveEntity(enemy);
        _fight.Spawn(
            enemy,
            new EnemyModel(7, "2001", EntityTeam.TeamB, Fight.EnemyData("2001", AttackType.None)),
            default,
            null
        );
        GameLoop.RunFor(1);
        Fight.Strike(hero, enemy);

        var figure = ((FigureGraphics)enemy.Graphics!).Animator;
        Assert.Equal(
            (0, 0, parts, Vector2.One),
            (heard, enemy.StatusEffects.Length, enemy.Children.Count, enemy.Scale)
        );
        Assert.Equal(
            (Color.White, 1, Fight.Health),
            (figure.Visual.Color, figure.Skeleton.Tracks[0].Speed, hero.Model.CurrentHp)
        );
    }

    [Fact]
    public void Queries_keep_to_side_range_and_list_order()
    {
        EnemyEntity At(float x, AttackType attack = AttackType.None) => _fight.Enemy(new Vector2(x, 0), attack);
        var hero = _fight.Hero().Model;
        // The distances set the traps: dead and hidden are nearest, right and left tie at 5, and
        // archer lies 0.01 beyond the limit of 5. The tie is settled by spawn order, so right
        // comes before left.
        var (dead, hidden, right, left, archer) = (
            At(1),
            At(2),
            At(5),
            At(-5),
            At(5.01f, AttackType.RangedEmptyProjectileAttack)
        );
        dead.GetDeath();
        hidden.StartInvisible();
        var entities = _fight.Entities;

        Assert.Equal(
            [right, left],
            entities.GetClosestTargets(hero, default, maxDistance: 5).Select(found => found.Interactable)
        );
        // Finds the invisible enemy at 2 once auto-find is ignored, but still passes over the dead
        // one at 1.
        Assert.Same(hidden, entities.GetClosestTarget(hero, default, ignoreAutoFind: true));
        // With right excluded, left at 5 beats archer at 5.01.
        Assert.Same(left, entities.GetClosestTarget(hero, default, [right.Model]));
        Assert.Equal([right, archer], entities.GetSideClosestTargets(true, hero, right.Position));
        // Ranged preference outweighs distance here, since right is nearer than archer.
        Assert.Same(archer, entities.GetNearestOpponent(hero, preferRanged: true));
        Assert.Equal([hero.OwnerCharacter], entities.GetTeammates(EntityTeam.TeamA));
    }

    [Fact]
    public void Teammates_left_out_before_the_ranking_leave_the_rest_in_their_order_among_all()
    {
        EnemyEntity At(float x) => _fight.Enemy(new Vector2(x, 0), AttackType.None);
        var caster = At(0);
        // Ranking is by distance, with ties in list order: indices 1 and 3 at distance 1, 2 and 4
        // at 2, 0 and 5 at 3. Filtering to even indices must leave 2, 4, 0, and a range of 2.5
        // then drops 0. The -1 range sets no limit.
        List<EnemyEntity> mates = [.. new[] { 3f, -1f, 2f, 1f, -2f, -3f }.Select(At)];
        bool Even(CharacterEntity mate) => mates.IndexOf((EnemyEntity)mate) % 2 == 0;

        var all = caster.MinionsWithin(-1);

        Assert.Equal([mates[1], mates[3], mates[2], mates[4], mates[0], mates[5]], all);
        Assert.Equal(all.Where(Even), caster.MinionsWithin(-1, Even));
        Assert.Equal([mates[2], mates[4]], caster.MinionsWithin(2.5f, Even));
    }

    [Fact]
    public void A_frame_of_waiting_for_the_next_swing_allocates_nothing()
    {
        // Attack speed 0.01 puts the next swing about 100 seconds away, so the measured frames
        // contain only waiting.
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy((AttackSpeed, 0.01f)));
        enemy.SetAttackStrategy(new PlainAttack());
        // Lasts 99 seconds, so the frames also cover a character with a running effect.
        enemy.GetAffected(hero, [new StatModifierModel(StatusEffectType.Harden, 1, 99)]);
        // Lets the first swing and one-time set-up allocate before the baseline is read.
        GameLoop.RunFor(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            GameLoop.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

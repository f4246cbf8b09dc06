/*
 * Follows enemies through death and back into the pool, and the special enemies that die
 * differently or not at all. Most tests make an enemy with the ActorFight helpers, start
 * listening, then kill it by damage with Kill or by GetDeath, which counts as suicide. What is
 * announced at once and what only comes after the fall differs between enemies and bosses, so it
 * matters whether a check stands before or after the game loop runs.
 */
namespace Wildmarch.Tests.Battle;

public sealed class EnemyDeathTests
{
    [Fact]
    public void Final_enemy_ends_the_battle_before_it_announces_its_death()
    {
        using var fight = new Fight();
        var log = ActorFight.DeathLog();

        fight.Pooled(new("2001", 1, default) { IsFinalEnemy = true }).Kill();

        // The order is the reverse of a final boss's, which announces its death first and ends the
        // battle afterwards.
        Assert.Equal(["ForceKillAllEnemy", "end", "died"], log);
    }

    [Fact]
    public void Enemy_tumbles_backwards_and_comes_out_of_the_pool_as_new()
    {
        using var fight = new Fight();
        // The doubled scale and the status icon below are there to be left behind: the second life
        // must show neither.
        var first = fight.Pooled(new("2001", 1, default) { ScaleVisualFactor = 2 });
        first.GetHubStatusEffectItem(StatSourceType.None, "");

        first.Kill();
        GameLoop.RunFor(0.3f);
        Assert.True(first.Active);
        // The fall moves the graphics within the entity, so they too must be back at zero when the
        // enemy is reused.
        Assert.True(first.Graphics!.Position.X > 1);
        GameLoop.RunFor(1);
        Assert.False(first.Active);

        var second = fight.Pooled(new("2001", 1, default));
        // The checks on a clean state prove something only if the pool returned the same object.
        Assert.Same(first, second);
        Assert.Single(fight.Entities.EnemyEntities);
        Assert.Equal(
            (Vector2.One, Vector2.One, Vector2.Zero, 0f, 0),
            (
                second.Scale,
                second.Graphics!.Scale,
                second.Graphics.Position,
                second.Graphics.Rotation,
                second.GroupOrder
            )
        );
        Assert.False(second.Find<CharacterHUD>()!.Active);
        Assert.Empty(second.Find<CharacterHUD>()!.StatusIcons.Shown);
    }

    [Theory]
    [InlineData("2001", DamageSource.FromSuicide, false)]
    [InlineData("2015", DamageSource.FromSuicideIgnoreExp, true)]
    public void Suicide_is_gone_at_once_unless_it_is_a_walking_bomb(string id, DamageSource reported, bool falls)
    {
        using var fight = new Fight();
        var deaths = ActorFight.Heard<EnemyDiedMessage>();
        var enemy = fight.Pooled(new(id, 1, default));

        // No damage source is passed in; the enemy picks the one it reports. 2001 vanishes within
        // the call, while 2015 is still active after it.
        enemy.GetDeath();

        Assert.Equal(reported, Assert.Single(deaths).DamageSource);
        Assert.Equal(falls, enemy.Active);
    }

    [Fact]
    public void Poison_spreads_with_its_stacks_to_living_allies_in_reach()
    {
        using var fight = new Fight();
        var hero = fight.Hero();
        // Near is 2 units from the victim and far is 13, which is out of reach.
        var (victim, near, far) = (At(2), At(4), At(15));
        victim.GetAffected(hero, [new PoisonAttackStatusEffectModel(0, 0, 3, 5) { CurrentStack = 3 }]);

        victim.Kill();

        var spread = Assert.Single(near.GetEffects(StatusEffectType.PoisonAttack));
        // The poison keeps its 3 stacks and its first sender, the hero, and does not name the
        // victim that passed it on.
        Assert.Equal((3, hero), (spread.StatusEffectModel.CurrentStack, spread.Sender));
        Assert.False(
            far.IsHaveEffect(StatusEffectType.PoisonAttack) || hero.IsHaveEffect(StatusEffectType.PoisonAttack)
        );

        EnemyEntity At(float x) => fight.Pooled(new("2001", 1, new(x, 0)));
    }

    [Theory]
    [InlineData("3001", false, false, "died")]
    [InlineData("2001", false, false, "died")]
    [InlineData("3001", false, true, "died")]
    [InlineData("3001", true, false, "died ForceKillAllEnemy end")]
    [InlineData("2001", true, false, "died ForceKillAllEnemy end")]
    [InlineData("3004", true, true, "died ForceKillAllEnemy end")]
    public void Boss_dies_once_with_or_without_a_ragdoll(string id, bool isFinal, bool bySuicide, string expected)
    {
        using var fight = new Fight();
        var boss = fight.PooledBoss(id, isFinal);
        var log = ActorFight.DeathLog();

        if (bySuicide)
            boss.GetDeath();
        else
            boss.Kill();
        // Read before any time passes. A final boss that dies by suicide ends the battle at once,
        // while one killed by damage does so only during the 4 seconds that follow.
        Assert.Equal(bySuicide && isFinal, log.Contains("end"));
        GameLoop.RunFor(4);

        // A full match also shows that nothing is announced twice. Only a final boss adds the
        // kill-all state and the end, after its own death.
        Assert.Equal(expected, string.Join(' ', log));
        Assert.False(boss.Active);
    }

    [Fact]
    public void Seal_boss_reports_its_wounds_and_stays_standing()
    {
        using var fight = new Fight();
        var (hero, boss) = (fight.Hero(), fight.PooledBoss("3012"));
        var wounds = ActorFight.Heard<DealDameWorldBossMessage>();
        var deaths = ActorFight.Heard<EnemyDiedMessage>();

        Fight.Strike(hero, boss, factor: 20);
        GameLoop.RunFor(4);

        // 20 times an attack of 100, reported whole although it is more than the boss's 1000
        // health.
        Assert.Equal(-2000, Assert.Single(wounds).DeltaHp);
        Assert.Single(deaths);
        // The death is announced once, yet 4 seconds later the boss's bar is still on show.
        Assert.True(boss.Find<CharacterHUD>()!.ActiveInTree);
    }

    /// <summary>
    /// Half of 1000 is 500. At 500 even 1 damage is ignored, while at 501 a blow of 500 counts and
    /// leaves 1. A blow of 1000 at full health would kill, so it takes nothing at all, where 999
    /// leaves 1.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 500)]
    [InlineData(501, 500, 1)]
    [InlineData(1000, 1000, 1000)]
    [InlineData(1000, 999, 1)]
    public void Immortal_enemy_is_wounded_only_above_half_health_and_never_killed(
        float health,
        float damage,
        float healthAfter
    )
    {
        using var fight = new Fight();
        var enemy = fight.Pooled(new("2001", 1, new(9, 0)) { IsImmortal = true });
        enemy.Model.DebuffHpUnknowDamageSource(Fight.Health - health, DamageSource.None);
        // Listening starts after the health is set up. The one message expected in every row shows
        // that a hit is announced even when it takes no health.
        var heard = ActorFight.Heard<EnemyGetHitMessage>();

        enemy.GetHit(new DamageInfo(DamageSource.FromAttack, damage, null, null, enemy));

        Assert.Equal((healthAfter, 1), (enemy.Model.CurrentHp, heard.Count));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void An_enemy_that_runs_into_a_hero_beyond_the_edge_of_the_view_dies(float pastEdge, bool dies)
    {
        using var fight = new Fight();
        // Hero and enemy share one spot, 1 unit inside the top edge or 1 beyond it, so they touch
        // from the start and only the edge decides.
        var place = new Vector2(0, Camera.Main.HalfHeight + pastEdge);
        fight.Hero(place, AttackType.None);
        var enemy = fight.Pooled(new("2001", 1, place));

        GameLoop.RunFor(0.1f);

        Assert.Equal(dies, enemy.IsDead);
    }

    [Fact]
    public void Golden_mimic_loses_one_health_and_one_coin_a_hit_and_cannot_be_stunned()
    {
        using var fight = new Fight();
        var model = new BossModel(9, "3001", EntityTeam.TeamB, Fight.EnemyData("3001", AttackType.None));
        var (hero, mimic) = (
            fight.Hero(),
            fight.Spawn(new GoldenMimicBossEntity(), model, new(9, 0), Layer.ENEMY_LAYER)
        );
        var coins = ActorFight.Heard<ResourceDropHoldMessage>();

        Fight.Strike(hero, mimic);
        mimic.GetAffected(hero, [new StunStatusEffectModel(1)]);

        // The strike costs 1 health whatever the hero's attack is.
        Assert.Equal(Fight.Health - 1, model.CurrentHp);
        Assert.Single(coins);
        Assert.False(model.IsInHardCCStatus);
    }

    [Fact]
    public void A_death_sweeps_out_the_enemies_not_yet_brought_on()
    {
        using var fight = new Fight();
        var (dying, fighting) = (fight.Enemy(), fight.Enemy());
        // Never given AddPath, so it is still waiting when the death is handled.
        fight.Entities.CreateEnemyWithModelData(new("2002", 1, default), Fight.EnemyData("2002", AttackType.None));

        // Called directly, without killing anyone: the handler itself removes the dying enemy and
        // the waiting one, and keeps the one in the fight.
        fight.Entities.HandleEnemyDied(new(dying, DamageSource.FromAttack, 0));

        Assert.Equal([fighting], fight.Entities.EnemyEntities);
    }
}

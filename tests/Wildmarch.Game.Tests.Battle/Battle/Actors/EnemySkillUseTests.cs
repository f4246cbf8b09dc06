/*
 * Checks that an enemy runs its skills one at a time, both on death and in a boss fight. Each stub
 * skill writes "begin", waits a second and writes "end" to one shared log, so overlapping skills
 * would show as two "begin" entries in a row.
 */
namespace Wildmarch.Tests.Battle;

public sealed class EnemySkillUseTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void Death_skills_run_one_after_the_other_before_the_enemy_leaves()
    {
        using var fight = new Fight();
        var enemy = fight.Pooled(new("2001", 1, default));
        Teach(enemy, SkillType.Deathburst, onDeath: true);
        Teach(enemy, SkillType.DeathBuff, onDeath: true);

        enemy.GetDeath();
        // At 1.5 seconds the first skill is over and the second is halfway, so the enemy must
        // still be active; the second ends at 2 seconds, inside the 2.5 run in all.
        GameLoop.RunFor(1.5f);
        Assert.True(enemy.Active);
        GameLoop.RunFor(1);

        Assert.Equal(["begin", "end", "begin", "end"], _log);
        Assert.False(enemy.Active);
    }

    [Fact]
    public void Big_boss_fights_with_one_skill_at_a_time()
    {
        using var fight = new Fight();
        fight.Hero(new Vector2(4, 0), AttackType.None);
        Teach(fight.PooledBoss("3004"), SkillType.BossAttack, onDeath: false);

        GameLoop.RunFor(1.5f);

        // The third entry is the same skill starting again after its first second.
        Assert.Equal(["begin", "end", "begin"], _log);
    }

    private void Teach(EnemyEntity enemy, SkillType type, bool onDeath) =>
        enemy.AddSkill(
            new SkillModel(new SkillData(type, new SkillDataConfigItem(), SkillGroup.Skill)),
            new SecondLongSkill(_log, onDeath)
        );

    private sealed class SecondLongSkill(List<string> log, bool onDeath) : SkillStrategy
    {
        public override bool CheckCanUseSkill(SkillTriggerType trigger) =>
            onDeath == (trigger == SkillTriggerType.Death);

        public override async Task OperateSkillAsync(SkillActionTransitionedData data)
        {
            log.Add("begin");
            await Wait.Seconds(1);
            log.Add("end");
        }
    }
}

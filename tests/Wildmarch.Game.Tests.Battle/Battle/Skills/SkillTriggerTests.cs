/*
 * Drives skills that wait for a count until they are due, by feeding them attacks, hits or combos
 * on a SkillField. AssertFiresAfter runs the given step and asks for readiness around each one.
 * The summoner test needs a field with a map and compares each minion's level and health scaler
 * with those of its own summoner.
 */
using static Wildmarch.Definitions.DamageSource;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>When the skills that count something fire, and what summoners share.</summary>
public sealed class SkillTriggerTests
{
    [Theory]
    [InlineData(SkillType.Pharaoh, 6, FromSkill, FromSkill | FromArtifact)]
    [InlineData(SkillType.Pharaoh, 6, FromSkill | FromDagger, FromSkill | FromPetSkill)]
    [InlineData(SkillType.RacingHorse, 4, FromLightningBoltReal, FromLightningBolt)]
    [InlineData(SkillType.Cloudwalker, 4, FromIcySpike, FromSwordChi)]
    [InlineData(SkillType.DemonSword, 5, FromLightSpear, FromAttack)]
    [InlineData(SkillType.SuperMissile, 12, FromFireStrike, FromDagger)]
    [InlineData(SkillType.SummonTurret, 20, FromCounterAttack, FromSkill)]
    public void Skill_waits_for_its_number_of_the_right_attacks(
        SkillType type,
        int count,
        DamageSource counted,
        DamageSource ignored
    )
    {
        using var field = new SkillField();
        var skill = field.Give(type);
        // Both sources arrive in every step, so a skill that also counted the ignored one would be
        // due too early and fail the check inside the loop.
        AssertFiresAfter(skill, count, () => Array.ForEach([ignored, counted], field.Hero.OnAttacked));
    }

    [Fact]
    public void Toffee_counts_hits_taken_and_the_bell_counts_combos()
    {
        using var field = new SkillField();
        var (toffee, bell) = (field.Give(SkillType.Toffee), field.Give(SkillType.HeavenWrath));
        AssertFiresAfter(toffee, 6, () => Fight.Strike(field.Near, field.Hero, factor: 0.1f));
        AssertFiresAfter(bell, 6, bell.OnMultiAttacked);
    }

    [Fact]
    public void Summoners_that_share_a_row_each_summon_at_their_own_strength()
    {
        using var field = new SkillField().WithMap();
        var entities = field.Fight.Entities;
        EnemyEntity Hexer(int level, float health) =>
            entities.CreateEnemy(new EnemySpawn("2025", level, new(50, 0)) { Scaler = new(health, 1, 1, 0) });
        EnemyEntity[] hexers = [Hexer(3, 2), Hexer(9, 5)];

        // Select is lazy: the casts run one after the other in ToList below, and enumerating it
        // again would summon again.
        var summoned = hexers.Select(hexer =>
        {
            GameLoop.Run(hexer.RunSkillAsync(hexer.SkillStrategies[0]));
            // The newest enemy is last in the list, so this must be read right after the cast.
            var minion = entities.EnemyEntities[^1].Model;
            return (minion.EntityId, minion.Level, minion.CacheCharacterStats.CharacterStatScaler!.HpScaler);
        });
        Assert.Equal([("2026", 3, 2), ("2026", 9, 5)], summoned.ToList());
    }

    private static void AssertFiresAfter(SkillStrategy skill, int count, Action step)
    {
        for (var done = 0; done < count; done++)
        {
            // Asked before each step, so a count of 6 must still say no after 5 steps.
            Assert.False(skill.CheckCanUseSkill(SkillTriggerType.HitTheTargetIgnoreBonus));
            step();
        }
        Assert.True(skill.CheckCanUseSkill(SkillTriggerType.HitTheTargetIgnoreBonus));
    }
}

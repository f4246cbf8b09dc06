/*
 * Builds skill models from hand-made rows and compares what they report at once, before any cast
 * or attack. The Model helper wraps a row and an optional source in SkillData, so only the row's
 * fields and the source id differ between tests. The registry test asks SkillRegistry for the
 * three things a type can have: a model, a strategy and an action.
 */
namespace Wildmarch.Tests.Battle.Skills;

/// <summary>How a skill's row decides the way it rests, when it is ready and how it is named.</summary>
public sealed class SkillModelTests
{
    /// <summary>
    /// Progress is the share of the trigger still to be counted: trigger 4 with 1 counted gives (4
    /// - 1) / 4 = 0.75, and 3 of 3 gives 0 and ready. A trigger outranks a cooldown, so 5, 3, 0
    /// does not rest by cooldown.
    /// </summary>
    [Theory]
    // cooldown, attack trigger, initial count: by cooldown, ready at once, progress
    [InlineData(5, 0, 0, true, true, 0f)]
    [InlineData(5, 3, 0, false, false, 1f)]
    [InlineData(0, 0, 0, false, true, 0f)]
    [InlineData(0, 3, 3, false, true, 0f)]
    [InlineData(0, 4, 1, false, false, 0.75f)]
    public void A_row_rests_by_its_cooldown_only_without_an_attack_trigger(
        int cooldown,
        int trigger,
        int initial,
        bool byCooldown,
        bool ready,
        float progress
    )
    {
        var model = Model(
            new()
            {
                DataId = 121,
                Cooldown = cooldown,
                AttackCountTrigger = trigger,
                InitialAttackCountTrigger = initial,
            }
        );

        Assert.Equal(
            (byCooldown, ready, 0f, cooldown),
            (model.IsSkillTakeBreakByCooldown, model.IsReady(false), model.CurrentCooldown, model.OriginalCooldown)
        );
        Assert.Equal(progress, model.GetProgress(), 3);
    }

    /// <summary>
    /// Null and empty both fall back to the type in snake case plus the DataId.
    /// </summary>
    [Theory]
    [InlineData(null, "ultimate_slash_121")]
    [InlineData("", "ultimate_slash_121")]
    [InlineData("sword_7", "sword_7")]
    public void A_skill_without_a_source_is_named_after_its_type_and_row(string? sourceId, string expected) =>
        Assert.Equal(expected, Model(new() { DataId = 121 }, sourceId).SourceId);

    [Fact]
    public void A_skill_that_can_be_owned_without_behaviour_has_a_model_and_nothing_else()
    {
        SkillType[] inert = [SkillType.SummonTurretSub, SkillType.DroneBrand, SkillType.BulletHell];
        Assert.All(
            inert,
            type =>
                Assert.Equal(
                    (true, false, false),
                    (
                        SkillRegistry.GetSkillModel(new(type, new(), SkillGroup.Skill)) is not null,
                        SkillRegistry.GetSkillStrategy(type) is not null,
                        SkillRegistry.GetSkillAction(type) is not null
                    )
                )
        );
        Assert.Null(SkillRegistry.GetSkillModel(new(SkillType.NormalAttack, new(), SkillGroup.Default)));
        // A strategy holds counts and cooldowns of its owner, so two requests must not share one.
        Assert.NotSame(
            SkillRegistry.GetSkillStrategy(SkillType.Earthshatter),
            SkillRegistry.GetSkillStrategy(SkillType.Earthshatter)
        );
    }

    private static SkillModel Model(SkillDataConfigItem row, string? sourceId = null) =>
        new(new SkillData(SkillType.UltimateSlash, row, SkillGroup.HeroSkill, StatSourceType.Hero, sourceId));
}

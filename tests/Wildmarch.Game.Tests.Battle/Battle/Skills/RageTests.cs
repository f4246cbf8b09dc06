/*
 * Covers how the hero's rage is entered, lengthened, forced and ended. A test fills the bar with
 * BuffRage and lets UpdateState start the state, runs the rage skill directly, or sets a length
 * through ForceAttackSkillRage. It then steps the game loop and reads the RagePower duration, the
 * bar or the damage dealt.
 */
using Wildmarch.Tests.Battle.Flow;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle.Skills;

public sealed class RageTests
{
    [Fact]
    public void Full_rage_starts_the_state_and_a_second_bar_only_lengthens_it()
    {
        using var field = new SkillField((RageDurationBonus, 1), (RageDurationMultify, 0.2f), (RageHeal, 0.1f));
        var (hero, rage) = (field.Hero, field.Give(SkillType.RageDefault, group: SkillGroup.Rage));
        // The flat bonus of 1 is added before the factor of 1 + 0.2 applies, so a row of 5 s would
        // give 7.2 s.
        var length = 1.2f * (1 + ((RageDefaultSkillModel)rage.OwnerSkillModel).Row.BufDuration);
        hero.Model.SetCurrentHp(500);
        hero.Model.BuffRage(99.9f);
        Assert.False(rage.CheckCanUseSkill(SkillTriggerType.Attack));

        for (var bars = 1; bars <= 2; bars++)
        {
            hero.Model.BuffRage(CharacterModel.MaxRage);
            hero.UpdateState(CharacterState.Attack);
            GameLoop.Step();

            // Health rises from 500 to 600 with the first bar and stays there with the second,
            // since only entering the state heals.
            Assert.Equal((0, 600), (hero.Model.CurrentRage, hero.Model.CurrentHp));
            Assert.Equal(bars * length, hero.GetEffectDuration(StatusEffectType.RagePower), 0.1f);
            Assert.Equal(bars * length, rage.AvailableTimeToCanvas, 0.1f);
        }
    }

    [Fact]
    public void A_forced_length_serves_once()
    {
        using var field = new SkillField((RageDurationBonus, 10));
        var rage = field.Give(SkillType.RageDefault, group: SkillGroup.Rage);

        field.Hero.ForceAttackSkillRage(2);
        Assert.Equal(2, field.Hero.GetEffectDuration(StatusEffectType.RagePower));
        // Outlasts the forced 2 s, so the duration read below comes from the second run alone.
        GameLoop.RunFor(2.1f);
        GameLoop.Run(field.Hero.RunSkillAsync(rage));

        Assert.True(field.Hero.GetEffectDuration(StatusEffectType.RagePower) > 10);
    }

    [Fact]
    public void The_bar_shows_the_rage_still_held_from_the_frame_a_forced_rage_ends()
    {
        using var battle = new StagedBattle([StagedBattle.Wave()]);
        var (hero, bar) = (battle.Hero, ((CharacterHUD)battle.Hero.HUD!).RageBarProgress);
        hero.Model.BuffRage(60);

        hero.ForceAttackSkillRage(2);
        GameLoop.RunFor(1);
        // Halfway through the forced 2 s the bar shows the time left, about 0.5.
        Assert.InRange(bar.Fill, 0.3f, 0.7f);
        List<float> after = [];
        for (var frame = 0; frame < 2 / GameLoop.FrameSeconds; frame++)
        {
            GameLoop.Step();
            if (hero.GetEffectDuration(StatusEffectType.RagePower) <= 0)
                after.Add(bar.Fill - hero.Model.CurrentRage / CharacterModel.MaxRage);
        }

        Assert.NotEmpty(after);
        Assert.All(after, gap => Assert.Equal(0, gap, 0.01f));
    }

    [Fact]
    public void Rage_fires_whole_numbers_of_daggers_and_bursts()
    {
        using var field = new SkillField((RageTriggerDagger, 2.7f), (RageTriggerFireStrike, 1));
        var dagger = ((DaggerSkillModel)field.Give(SkillType.Dagger).OwnerSkillModel).DamageByAttackPercent;
        var burst = ((FireStrikeSkillModel)field.Give(SkillType.FireStrike).OwnerSkillModel).DamageByAttackPercent;

        GameLoop.Run(field.Hero.RunSkillAsync(field.Give(SkillType.RageDefault, group: SkillGroup.Rage)));
        GameLoop.RunFor(1.5f);

        // 2.7 daggers count as 2, and the single burst hits three enemies.
        field.AssertDamage(near: burst, middle: burst, behind: burst + 2 * dagger);
    }
}

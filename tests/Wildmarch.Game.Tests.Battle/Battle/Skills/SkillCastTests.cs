using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>Casts every skill in a real fight, to its end and then cut short. The cases are the subclasses of <see cref="SkillCases"/>.</summary>
public sealed partial class SkillCastTests
{
    private const int LONGEST_AFTERMATH_SECONDS = 40;
    private const int COARSE_STEPS_PER_SECOND = 10;

    /// <summary>The shares of a cast's length after which it is cut short.</summary>
    private static readonly float[] Moments = [0.1f, 0.5f, 0.8f];

    public static TheoryData<string> Cases => [.. SkillCases.All.Keys];

    [Fact]
    public void Every_skill_that_has_a_strategy_has_a_case() =>
        Assert.Empty(
            SkillRegistry
                .Types.Where(type => SkillRegistry.GetSkillStrategy(type) is not null)
                .Except(SkillCases.All.Values.Select(row => row.Type))
        );

    [Theory]
    [MemberData(nameof(Cases))]
    public void Skill_does_its_work_and_leaves_nothing_behind_even_when_interrupted(string name)
    {
        var row = SkillCases.All[name];
        var length = CastToTheEnd(row);
        if (row.Cast is null)
            return;

        foreach (var moment in Moments.Select(share => share * length).Distinct())
        {
            InterruptByStun(row, moment);
            InterruptByDeath(row, moment);
        }
    }

    /// <summary>The sounds that belong to a skill, and not to the hits and shots that it causes.</summary>
    [GeneratedRegex(@"skill|^sfx_\d+_")]
    private static partial Regex SkillSound();

    private static float CastToTheEnd(SkillCase row)
    {
        using var field = new SkillField(row);
        var start = Time.Now;
        GameLoop.Run(row.Cast?.Invoke(field) ?? Task.CompletedTask);
        var length = (float)(Time.Now - start);
        GameLoop.RunFor(row.Seconds);
        row.Verify(field);
        AssertSettles(field, row, "its end");
        if (row.Variant == "" && SkillRegistry.GetSkillAction(row.Type) is not null)
            Assert.Contains(Stage.Scene.FindAll<SoundEffect>(), sound => SkillSound().IsMatch(sound.Name));
        return length;
    }

    private static void InterruptByStun(SkillCase row, float moment)
    {
        using var field = new SkillField(row);
        var cast = Begin(field, row, moment);

        // Directly, since no status effect reaches a hero in the middle of a signature move.
        field.Caster.StartGettingStun();
        GameLoop.RunUntil(() => cast.IsCompleted);
        field.Caster.StopGettingStun();
        Assert.Null(cast.Exception);
        AssertSettles(field, row, $"a stun at {moment:0.00} s");

        if (!field.Caster.IsDead)
            GameLoop.Run(row.Cast!(field));
    }

    private static void InterruptByDeath(SkillCase row, float moment)
    {
        using var field = new SkillField(row);
        var cast = Begin(field, row, moment);
        field.Caster.GetDeath();
        GameLoop.RunUntil(() => cast.IsCompleted);
        Assert.Null(cast.Exception);
        AssertSettles(field, row, $"death at {moment:0.00} s");
    }

    private static Task Begin(SkillField field, SkillCase row, float seconds)
    {
        var cast = row.Cast!(field);
        GameLoop.RunFor(seconds);
        return cast;
    }

    /// <summary>Gives timed effects their time, and those that last for a stage its end.</summary>
    private static void AssertSettles(SkillField field, SkillCase row, string after)
    {
        List<string> left = [];
        for (var second = 0; second < LONGEST_AFTERMATH_SECONDS; second++)
        {
            for (var step = 0; step < COARSE_STEPS_PER_SECOND; step++)
                GameLoop.Step(1f / COARSE_STEPS_PER_SECOND);
            left = [.. field.Leftovers().Where(leftover => !row.Lasting.Any(leftover.Contains))];
            if (left.Count == 0)
                return;
            if (second == LONGEST_AFTERMATH_SECONDS / 2)
                Stage
                    .Scene.FindAll<CharacterEntity>()
                    .FindAll(character => character.ActiveInTree)
                    .ForEach(character => character.OnEndStage());
        }
        Assert.Fail($"After {after}: {string.Join("; ", left)}.");
    }
}

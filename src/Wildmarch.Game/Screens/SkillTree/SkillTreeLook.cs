namespace Wildmarch.Screens.SkillTree;

/// <summary>The skill tree's pictures, and the wording of its rewards.</summary>
public static class SkillTreeLook
{
    public const string Meadow = "skill_tree/meadow";
    public const string Leaf = "skill_tree/leaf";
    public const string Preview = "skill_tree/signpost";
    public const string Mastery = "skill_tree/mastery";
    public const string GainColor = "#B3FE15";
    public const string FullColor = "#F8E474";

    public static string Tree(SkillTreeSpecialGroupType group) => $"skill_tree/tree_{Math.Max(1, (int)group)}";

    public static string Medal(bool isSpecial) => isSpecial ? "skill_tree/medal_special" : "skill_tree/medal";

    public static string Gain(double amount, string color = GainColor) =>
        $"+{Amounts.Short(amount)}".ToStringColor(color);

    public static string NameOf(StatType stat) => Tr(stat.ToSnakeCase());

    /// <summary>
    /// The bonus's text, given its value as a rate or a whole number, and then as a time for the bonus kept in seconds,
    /// so that idle time reads "30m" as the game's other times do.
    /// </summary>
    public static string Describe(BuffStatItem stat) =>
        Tr(
            $"{stat.StatType.ToSnakeCase()}_desc",
            stat.StatType.IsPercentValue() ? stat.StatValue.ToStringRate() : $"{stat.StatValue:F0}",
            TimeUtility.FormatTimeDuration((long)stat.StatValue, TimeFormatType.Short)
        );

    /// <summary>A level's number, as it sits on a bar.</summary>
    public static Label LevelPip() =>
        Kit.Text(size: Theme.SmallText).MinSize(52, 52).Padding(12, 0).Background(PipFace(isReached: false));

    public static Box PipFace(bool isReached) =>
        (isReached ? Theme.Yellow : Theme.Chrome).Flat with
        {
            Radius = Box.Round,
            OutlineWidth = 5,
        };
}

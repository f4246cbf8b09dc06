namespace Wildmarch.Screens.Challenges;

/// <summary>One change that a level makes to the stats of the heroes or of their enemies.</summary>
public sealed class PeakBuffDungeonElement : Widget
{
    private const string NEGATIVE_COLOR = "#FC5029";
    private const string POSITIVE_COLOR = "#A7DB08";

    public PeakBuffDungeonElement(BuffTargetEntityStatItem buff) =>
        Add(
            Kit.Pill(Kit.Icon(Icons.Flame, 48), Kit.Text(Describe(buff)))
                .Padding(26, 8)
                .Background(Theme.Pill with { Fill = Theme.Outline })
        );

    public static string Describe(BuffTargetEntityStatItem buff)
    {
        var (target, stat) = (buff.BuffEntityType, buff.BuffStatItem);
        var isPercent = stat.StatModifyType.IsPercentValue() || stat.StatType.IsPercentValue();
        var amount = isPercent ? $"{MathF.Round(stat.StatValue * 100)}%" : $"{stat.StatValue}";
        // A rise is told in a plain sentence, as the dive's perils tell theirs; a change without one keeps the stat's
        // name with the sign against the amount, as the cards and the stat panels write it.
        var sentence = $"peril_{target.ToSnakeCase()}_{stat.StatType.ToSnakeCase()}";
        var sign = stat.StatValue < 0 ? "" : "+";
        var text =
            stat.StatValue >= 0 && LocalizationUtils.HasText(sentence)
                ? Tr(sentence, amount)
                : $"{Tr(target.ToSnakeCase())} {Tr(LocalizeKeys.GetEntityStatKey(stat.StatType))} {sign}{amount}";
        return text.ToStringColor(target is EntityType.Hero or EntityType.Pet ? POSITIVE_COLOR : NEGATIVE_COLOR);
    }
}

/*
 * Turns one set bonus into a line of text with a sparkle beside it. The row is built hidden; Init
 * fills it, colours it by whether the bonus is reached, and only then shows it. Describe does the
 * wording on its own, from the level and the stat alone.
 */
using System.Globalization;

namespace Wildmarch.Screens.Collectibles;

/// <summary>One bonus of a collectible set, bright once reached and faded until then. It stands on a dark well.</summary>
public sealed class CheckPointSetCollectibleEffectText : Row
{
    private static readonly Color ReachedText = Constant.GetColorByHex("#FFFFFF");
    private static readonly Color PendingText = Constant.GetColorByHex("#AA967B");
    private static readonly Color ReachedDecore = Constant.GetColorByHex("#FFF600");
    private static readonly Color PendingDecore = Constant.GetColorByHex("#B29B8A");

    private readonly Label _selfText = Kit.Text(size: Theme.SmallText).Wrapped().Left();
    private readonly Image _decore = Kit.Icon(Icons.Sparkle, 44);

    public CheckPointSetCollectibleEffectText() => this.Gap(12).With(_decore, _selfText.Grow()).Hidden();

    public string Text => _selfText.Text;

    public bool IsChecked { get; private set; }

    public void Init(int levelAt, BuffTargetStatItem? bonus, bool isChecked)
    {
        // No bonus, or one with target type 0 and no stat, returns before anything is set, so a
        // new row stays hidden.
        if (bonus is null || (bonus.BuffTargetType == 0 && bonus.BuffStatItem.StatType == StatType.None))
            return;
        IsChecked = isChecked;
        _selfText.Text = Describe(levelAt, bonus.BuffStatItem);
        _selfText.Color = isChecked ? ReachedText : PendingText;
        _decore.Color = isChecked ? ReachedDecore : PendingDecore;
        _decore.Shines = isChecked;
        Active = true;
    }

    /// <summary>"[3-Star]: Attack +5%", the number in plain general form.</summary>
    public static string Describe(int levelAt, BuffStatItem stat)
    {
        // Level 0 is labelled as the set itself, while level 3 reads "3-" and the word for star.
        var label = levelAt == 0 ? Tr("set") : $"{levelAt}-{Tr("star")}";
        // Either the modifier or the stat can make it a percentage; 0.05 is then written "+5%".
        var percent = stat.StatModifyType.IsPercentValue() || stat.StatType.IsPercentValue();
        var value = percent
            ? $"+{(stat.StatValue * 100f).ToString(CultureInfo.InvariantCulture)}%"
            : $"+{stat.StatValue.ToString(CultureInfo.InvariantCulture)}";
        return $"[{label}]: {Tr(stat.StatType.ToString().ToSnakeCase())} {value}";
    }
}

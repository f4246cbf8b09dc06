/*
 * Shows a stat's old and new text with an arrow between them, the new one coloured by comparing
 * the two as whole numbers.
 */
namespace Wildmarch.App;

/// <summary>A stat before and after a change.</summary>
[Template("toast_stat")]
public sealed class StatToast : Toast
{
    private static readonly Color s_green = Color.Hex(0xadc015);
    private static readonly Color s_red = Color.Hex(0xfb2929);

    private readonly Label _stat = Kit.Text().Colored(Theme.Highlight);
    private readonly Label _before = Kit.Text(size: Theme.LargeText);
    private readonly Image _arrow = Kit.Icon(Icons.ArrowRight);
    private readonly Label _after = Kit.Text(size: Theme.LargeText);

    public StatToast() => Add(Row(_stat, _before, _arrow, _after).Gap(Theme.Gap));

    public void Init(string before, string after, StatType stat)
    {
        // An empty old text hides the arrow too.
        _stat.Text = Tr(stat == StatType.None ? "power" : stat.GetNameKey());
        (_before.Text, _after.Text, _arrow.Active) = (before, after, before.Length > 0);
        // The single & runs both parses, so that both numbers are assigned even when the first
        // fails.
        bool comparable = long.TryParse(before, out long from) & long.TryParse(after, out long to);
        // "120" to "95" is red, equal numbers are green, and "5%" or an empty text gives white.
        _after.Color =
            !comparable ? Color.White
            : to < from ? s_red
            : s_green;
    }
}

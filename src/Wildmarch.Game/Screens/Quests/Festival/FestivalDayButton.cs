namespace Wildmarch.Screens.Quests;

/// <summary>One day of the festival: its number, a lock until it opens, its look when chosen, and a red dot.</summary>
public sealed class FestivalDayButton : PerfectButton
{
    private readonly Label _text = Kit.Text(size: Theme.SmallText);
    private readonly Widget _lock = Kit.Icon(Icons.Lock, 40).Pin(Anchor.TopRight, -8, -8);
    private readonly RedDot _dot = Kit.RedDot();

    public FestivalDayButton(int day, Action<int> onClick)
    {
        Day = day;
        Name = $"festival_day_{day + 1}";
        this.Size(124, 96).With(_text, _lock, _dot).OnClick(() => onClick(Day));
    }

    public int Day { get; }

    public void Show(bool isLocked, bool isSelected, bool hasDot)
    {
        _text.Text = Tr("festival_day", Day + 1);
        _lock.Active = isLocked;
        _dot.Active = hasDot && !isLocked;
        Background = (
            isSelected ? Theme.Yellow
            : isLocked ? Theme.Grey
            : Theme.Blue
        ).RaisedSmall;
    }
}

namespace Wildmarch.Screens.Challenges;

/// <summary>
/// A ribbon between two arrows that leaf through levels. An arrow shows only while it leads somewhere, and names the
/// level it leads to, so that a lone arrow beside the ribbon does not pass for the page's back button.
/// </summary>
public sealed class LevelPager : Widget
{
    private const float ARROW_SIZE = 104;
    private const float ARROW_TEXT_SIZE = 30;

    private readonly Ribbon _ribbon = Kit.Ribbon().Size(600, 140).Centered();
    private readonly Arrow _previous;
    private readonly Arrow _next;
    private readonly int _last;
    private readonly Func<int, string> _caption;

    public LevelPager(int index, int last, Func<int, string> caption)
    {
        (Index, _last, _caption) = (index, last, caption);
        _previous = new Arrow(Icons.Previous, () => Move(-1), Anchor.Left);
        _next = new Arrow(Icons.Next, () => Move(1), Anchor.Right);
        this.Width(850).With(_ribbon, _previous.Column, _next.Column);
        Move(0);
    }

    public event Action? Changed;

    public int Index { get; private set; }

    private void Move(int step)
    {
        Index = Math.Clamp(Index + step, 0, _last);
        _previous.Show(Index > 0, _caption, Index - 1);
        _next.Show(Index < _last, _caption, Index + 1);
        _ribbon.Caption.Text = _caption(Index);
        Changed?.Invoke();
    }

    private sealed class Arrow
    {
        private readonly Label _leadsTo = Kit.Text(size: ARROW_TEXT_SIZE);

        public Arrow(string icon, Action onClick, Anchor side) =>
            Column = Column(Kit.IconButton(icon, onClick, Theme.Blue).Size(ARROW_SIZE), _leadsTo)
                .Gap(2)
                .Pin(side, 0, -10);

        public Column Column { get; }

        public void Show(bool leads, Func<int, string> caption, int level)
        {
            Column.Active = leads;
            if (leads)
                _leadsTo.Text = caption(level);
        }
    }
}

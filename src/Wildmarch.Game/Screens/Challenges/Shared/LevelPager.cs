namespace Wildmarch.Screens.Challenges;

/// <summary>A ribbon between two arrows that leaf through levels. An arrow shows only while it leads somewhere.</summary>
public sealed class LevelPager : Widget
{
    private readonly Ribbon _ribbon = Kit.Ribbon().Size(600, 140).Centered();
    private readonly Widget _previous;
    private readonly Widget _next;
    private readonly int _last;
    private readonly Func<int, string> _caption;

    public LevelPager(int index, int last, Func<int, string> caption)
    {
        (Index, _last, _caption) = (index, last, caption);
        _previous = Kit.IconButton(Icons.Previous, () => Move(-1), Theme.Blue).Size(104).Pin(Anchor.Left, 0, -10);
        _next = Kit.IconButton(Icons.Next, () => Move(1), Theme.Blue).Size(104).Pin(Anchor.Right, 0, -10);
        this.Width(850).With(_ribbon, _previous, _next);
        Move(0);
    }

    public event Action? Changed;

    public int Index { get; private set; }

    private void Move(int step)
    {
        Index = Math.Clamp(Index + step, 0, _last);
        (_previous.Active, _next.Active) = (Index > 0, Index < _last);
        _ribbon.Caption.Text = _caption(Index);
        Changed?.Invoke();
    }
}

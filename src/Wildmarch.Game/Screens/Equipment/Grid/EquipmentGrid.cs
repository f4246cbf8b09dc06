namespace Wildmarch.Screens.Equipment;

/// <summary>A scrolling grid of equipment, in which each set but the ordinary ones has a heading.</summary>
public sealed class EquipmentGrid : Widget
{
    private const int COLUMNS = 5;
    private const float HEADER_HEIGHT = 140;
    private const float ROW_HEIGHT = 224;

    private readonly RecyclingList<LineView> _list;

    // Less room than the kit gives, so that it fits below the feature buttons on a small screen.
    private readonly Widget _empty = Kit.EmptyState("equipment_none", onPaper: false).Padding(40, 20);
    private readonly List<Line> _lines = [];

    /// <param name="name">Pieces are named after it and their place, counting from 0.</param>
    public EquipmentGrid(string name, Action<EquipmentElement> onSelect)
    {
        _list = new(() => new(name, onSelect), (view, index) => view.Show(_lines[index]))
        {
            Gap = 0,
            RowExtentOf = index => _lines[index].Heading is null ? ROW_HEIGHT : HEADER_HEIGHT,
        };
        this.Padding(0, 10).Background(Theme.Well).With(_list, _empty);
    }

    /// <summary>The places in sight, in reading order.</summary>
    public IEnumerable<EquipmentElement> Elements => _list.VisibleCells.SelectMany(line => line.Elements);

    /// <summary>Every entry, in sight or not, in reading order.</summary>
    public IEnumerable<EquipmentEntry> Entries => _lines.SelectMany(line => line.Entries);

    /// <summary>Shows the entries in their order, and stays scrolled to where it was.</summary>
    public void SetEntries(IEnumerable<EquipmentEntry> entries)
    {
        _lines.Clear();
        int place = 0;
        foreach (var set in entries.GroupBy(HeadingOf))
        {
            if (set.Key is not null)
                _lines.Add(new([], place, Tr(set.Key)));
            foreach (var row in set.Chunk(COLUMNS))
            {
                _lines.Add(new(row, place));
                place += row.Length;
            }
        }
        _empty.Active = _lines.Count == 0;
        _list.SetCount(_lines.Count, keepPosition: true);
    }

    public void JumpTo(EquipmentEntry? entry) =>
        _list.ScrollToIndex(Math.Max(0, _lines.FindIndex(line => line.Entries.Contains(entry))));

    private static string? HeadingOf(EquipmentEntry entry) =>
        entry.Item.EquipmentSetType is > EquipmentSetType.NormalSet and var set ? set.GetNameKey() : null;

    private sealed record Line(EquipmentEntry[] Entries, int FirstPlace, string? Heading = null);

    private sealed class LineView : Widget
    {
        private readonly string _name;
        private readonly Label _heading = Kit.Text(size: Theme.LargeText);
        private readonly Row _cells;

        public LineView(string name, Action<EquipmentElement> onSelect)
        {
            _name = name;
            Elements = [.. Enumerable.Range(0, COLUMNS).Select(_ => new EquipmentElement(onSelect))];
            this.With(_heading, _cells = Row(Elements).Gap(18));
        }

        public EquipmentElement[] Elements { get; }

        public void Show(Line line)
        {
            _heading.Text = line.Heading ?? "";
            _cells.Active = line.Heading is null;
            foreach (var (index, element) in Elements.Index())
            {
                element.LoadEquipment(line.Entries.ElementAtOrDefault(index));
                element.Cell.Name = $"{_name}_{line.FirstPlace + index}";
            }
        }
    }
}

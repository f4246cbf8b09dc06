namespace Wildmarch.Screens.Mastery;

/// <summary>The tree of masteries, row by row, each node joined to the ones it grows from.</summary>
[Template(ModalId.MASTERY_MODAL)]
public sealed class MasteryModal : Modal<ModalData>
{
    private const float SLOT_WIDTH = 260;
    private const float ROW_HEIGHT = 220;

    private readonly Widget _tree = new();
    private readonly List<MasteryNodeElement> _nodes = [];
    private readonly List<(Line Line, MasteryNodeElement Child)> _lines = [];

    // The points stand in the title band, at its left, which the toasts over a node's window keep clear: under the
    // band, the power toast of a level learnt covered them as they were paid.
    protected override Widget Build() =>
        Kit.Window("mastery", Scroll(_tree.Padding(0, 20)).Grow().Background(Theme.Well))
            .Tall(Theme.WindowMaxHeight)
            .With(
                Kit.Pill(new ResourceElement(ResourceType.MasteryPoint))
                    .Named("mastery_points")
                    .Pin(Anchor.TopLeft, POINTS_INSET, POINTS_TOP)
            );

    private const float POINTS_INSET = 24;
    private const float POINTS_TOP = 28;

    protected override void Initialize(ModalData data)
    {
        if (_nodes.Count == 0)
            BuildTree();
        foreach (var node in _nodes)
            node.SetSelected(false);
        Reload();
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.MasteryPoint)
                _nodes.ForEach(node => node.LoadNotify());
        });
    }

    /// <summary>The rows in the order of their numbers, each node in the slot of its column.</summary>
    private void BuildTree()
    {
        var rows = DataManager
            .Config.GetMasteryConfigItems()
            .GroupBy(node => node.Row)
            .OrderBy(row => row.Key)
            .ToList();
        int columns = rows.SelectMany(row => row).Select(node => node.Col).DefaultIfEmpty(1).Max();
        var column = Column().Gap(0);
        foreach (var row in rows)
        {
            var slots = Enumerable.Range(0, columns).Select(_ => new Widget().Size(SLOT_WIDTH, ROW_HEIGHT)).ToList();
            foreach (var node in row)
            {
                var element = new MasteryNodeElement(node, OnSelectNode);
                _nodes.Add(element);
                slots[Math.Clamp(node.Col - 1, 0, columns - 1)].Add(element.Centered());
            }
            column.Add(Row(slots).Justify(Align.Center));
        }
        // Lines go in first, to lie beneath the nodes that they join.
        foreach (var child in _nodes)
        foreach (var parent in child.Node.NodeParents.Select(id => _nodes.Find(node => node.Node.NodeId == id)))
        {
            if (parent is null)
                continue;
            var line = new Line(child, parent) { Thickness = 16 };
            _tree.Add(line);
            _lines.Add((line, child));
        }
        _tree.Add(column);
    }

    private void Reload()
    {
        foreach (var node in _nodes)
            node.LoadData();
        foreach (var (line, child) in _lines)
            line.Lit = child.IsOpen ? 1 : 0;
    }

    private void OnSelectNode(MasteryNodeElement node)
    {
        node.SetSelected(true);
        ScreenNavigator.Open(
            ModalId.MASTERY_UPGRADE_MODAL,
            new MasteryUpgradeModalData(node.Node, Reload, () => node.SetSelected(false))
        );
    }
}

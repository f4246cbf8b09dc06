/*
 * Shows one tree node from state that it reads anew from MasteryTree and does not watch for
 * itself. The constructor sets only what stays fixed, so the owner must call LoadData before the
 * cell shows the node's progress, and again after each change.
 */
namespace Wildmarch.Screens.Mastery;

/// <summary>One mastery of the tree: its icon and level, a lock until its parents are done, a dot while it can be raised.</summary>
public sealed class MasteryNodeElement : ItemCell
{
    private const float SIZE = 170;

    private readonly Widget _lock = Kit.Cover(Icons.Lock);
    private readonly Label _level = Kit.Badge("", Theme.Chrome).Pin(Anchor.Bottom, 0, 22);
    private readonly Widget _selected = Kit.Selection();
    private readonly RedDot _dot = Kit.RedDot();

    public MasteryNodeElement(MasteryConfigItem node, Action<MasteryNodeElement> onSelect)
        : base(SIZE)
    {
        Node = node;
        this.With(_lock, _level, _selected, _dot).Named($"mastery_{node.NodeId}");
        Frame.Icon.Sprite = SpriteAssetsLoader.GetMasteryIcon(node.NodeId);
        this.OnClick(() => onSelect(this));
    }

    public MasteryConfigItem Node { get; }

    /// <summary>
    /// A copy taken by LoadData, false until then; the modal lights the lines to parents from it,
    /// so it must load the nodes first.
    /// </summary>
    public bool IsOpen { get; private set; }

    public void LoadData()
    {
        IsOpen = MasteryTree.IsOpen(Node);
        bool isMax = MasteryTree.IsMax(Node);
        _lock.Active = Frame.Grey = !IsOpen;
        // The highest level is tested first, since an open node may also be at it.
        Frame.Rarity =
            isMax ? RarityType.Legend
            : IsOpen ? RarityType.Rare
            : RarityType.Common;
        // A locked node reads as level 0, such as "0/10".
        _level.Text = MasteryLook.LevelText(Node, IsOpen ? MasteryTree.LevelOf(Node.NodeId) : 0);
        _level.Background = (isMax ? Theme.Orange : Theme.Chrome).Flat with { Radius = 16, OutlineWidth = 5 };
        LoadNotify();
    }

    /// <summary>
    /// Also runs alone when mastery points change.
    /// </summary>
    public void LoadNotify() => _dot.Active = MasteryTree.CanRaise(Node);

    public void SetSelected(bool isSelected) => _selected.Active = isSelected;
}

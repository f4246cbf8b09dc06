namespace Wildmarch.Screens.Quests;

/// <summary>
/// What a chest of a track holds, in a panel under it with an arrow pointing up at it, over the whole window: a tap
/// anywhere puts it away.
/// </summary>
public sealed class QuestChestPreview : Widget
{
    private const float CELL = 120;
    private const float GAP = 10;
    private const float PADDING = 20;
    private const float ARROW = 56;
    private const float MARGIN = 24;

    private readonly Row _cells = Row().Gap(GAP);
    private readonly Widget _panel;
    private readonly Image _arrow = new(Icons.ArrowUp);

    public QuestChestPreview()
    {
        _panel = Stack(_cells.Centered(), _arrow.Size(ARROW)).Background(Theme.Panel).Named("chest_preview");
        this.Fill().With(Kit.TapAnywhere(Hide).Named("close_chest_preview"), _panel).Hidden();
    }

    /// <summary>The chest whose rewards are on show, if any.</summary>
    public Widget? Shown { get; private set; }

    public void Show(Widget box, IReadOnlyList<ResourceData> rewards)
    {
        Shown = box;
        _cells.ShowItems(rewards, () => new ReturnResourcesObj(CELL), (cell, reward) => cell.Init(reward.AsReceived()));
        var width = rewards.Count * (CELL + GAP) - GAP + 2 * PADDING;
        var height = CELL + 2 * PADDING;
        Active = true;
        // Under the chest, within the window, with the arrow on the chest whatever the panel's place.
        var target = ToLocal(box.CanvasCenter);
        var bottom = ToLocal(box.ToCanvas(new(0, box.ActualSize.Y))).Y;
        var size = ActualSize;
        var x = Math.Clamp(target.X, MARGIN + width / 2, size.X - MARGIN - width / 2) - size.X / 2;
        var y = bottom + ARROW + height / 2 - size.Y / 2;
        _panel.Size(width, height).At(x, y);
        _arrow.Pin(Anchor.Top, target.X - size.X / 2 - x, 8 - ARROW);
    }

    public void Hide()
    {
        Active = false;
        Shown = null;
    }
}

namespace Wildmarch.Screens.Quests;

/// <summary>
/// What a chest of a track holds, on a sheet of paper headed "Rewards" under it and its points, with an arrow pointing
/// up at it past them, over the whole window: a press beside the sheet puts it away and still does what it was aimed
/// at, and one on the chest only puts it away.
/// </summary>
public sealed class QuestChestPreview : Widget
{
    private const float CELL = 120;
    private const float GAP = 10;
    private const float PADDING = 20;
    private const float ARROW = 56;
    private const float MARGIN = 24;
    private const float HEADING = 44;
    private const float MIN_WIDTH = 300;

    private readonly Row _cells = Row().Gap(GAP);
    private readonly Widget _panel;
    private readonly Image _arrow = new(Icons.ArrowUp);
    private readonly PressBeside _beside;

    public QuestChestPreview()
    {
        _panel = Stack(
                Column(Kit.Body(Tr("rewards"), 34).Height(HEADING), _cells)
                    .Gap(GAP)
                    .AlignItems(Align.Center)
                    .Centered(),
                _arrow.Size(ARROW).Named("chest_preview_arrow")
            )
            .Background(Theme.Sheet)
            .Blocking()
            .Named("chest_preview")
            .Hidden();
        _beside = new PressBeside(_panel, () => Shown, Hide);
        this.Fill().With(_beside, _panel);
    }

    /// <summary>The chest whose rewards are on show, if any.</summary>
    public Widget? Shown { get; private set; }

    /// <summary>Shows a chest's rewards, unless the tap on the chest only put them away.</summary>
    public void Show(QuestChestElement chest, IReadOnlyList<ResourceData> rewards)
    {
        var box = chest.Box;
        if (_beside.ClosedOver(box))
            return;
        Shown = box;
        _cells.ShowItems(rewards, () => new ReturnResourcesObj(CELL), (cell, reward) => cell.Init(reward.AsReceived()));
        var width = Math.Max(MIN_WIDTH, rewards.Count * (CELL + GAP) - GAP + 2 * PADDING);
        var height = HEADING + GAP + CELL + 2 * PADDING + Theme.Sheet.Bevel.Bottom;
        _panel.Active = true;
        // Under the chest and the points under it, which the arrow leaves in sight, within the window, with the arrow
        // on the chest whatever the panel's place.
        var target = ToLocal(box.CanvasCenter);
        var bottom = ToLocal(chest.ToCanvas(new(0, chest.ActualSize.Y))).Y;
        var size = ActualSize;
        var x = Math.Clamp(target.X, MARGIN + width / 2, size.X - MARGIN - width / 2) - size.X / 2;
        var y = bottom + ARROW + height / 2 - size.Y / 2;
        _panel.Size(width, height).At(x, y);
        _arrow.Pin(Anchor.Top, target.X - size.X / 2 - x, 8 - ARROW);
    }

    public void Hide()
    {
        _panel.Active = false;
        Shown = null;
    }
}

namespace Wildmarch.Screens.Events;

/// <summary>A square of the dice board: what landing on it pays, or the start flag, and the marker while it stands here.</summary>
public sealed class DiceSquare : Widget
{
    public const float SIZE = 150;

    private const float MARKER_HOP = 36;
    private const float HOP_SECONDS = 0.16f;

    private readonly ReturnResourcesObj _reward = new(112);
    private readonly Image _start = Kit.Icon("events/dice_start", 104);
    private readonly Widget _lit = Kit.Selection();
    private readonly Image _marker = Kit.Icon("events/dice_marker", 96);

    public DiceSquare(int index)
    {
        Index = index;
        this.Named($"dice_square_{index}");
        this.Size(SIZE);
        var palette = index % 2 == 0 ? Theme.Paper : Theme.Yellow;
        Add(new Widget().Background(palette.Framed).Fill().Margin(2));
        Add(Stack(_reward, _start).Centered());
        Add(_lit);
        Add(_marker.Pin(Anchor.Top, 0, -26));
        _marker.Active = false;
    }

    public int Index { get; }

    /// <summary>The marker stands here.</summary>
    public bool HasMarker => _marker.Active;

    /// <summary>Where flown rewards start.</summary>
    public Vector2 Center => CanvasCenter;

    public void Show(DiceEventRewardConfigItem square)
    {
        _reward.Active = !square.IsEmpty;
        _start.Active = square.IsEmpty;
        if (!square.IsEmpty)
            _reward.Init(square.SlotResourceData);
    }

    /// <summary>Puts the marker here or takes it away; a hop brings it in from above.</summary>
    public void SetSelected(bool selected, bool hop = false)
    {
        _lit.Active = selected;
        _marker.Active = selected;
        if (!selected || !hop)
            return;
        // The layout places the marker; its position is the hop's offset from there.
        _marker.KillTweens();
        _marker.Position = new Vector2(0, -MARKER_HOP);
        _marker.MoveTo(Vector2.Zero, HOP_SECONDS).SetEase(Ease.OutBounce);
    }
}

namespace Wildmarch.Screens.Common;

/// <summary>
/// A speech bubble beside a tapped item, one of each kind to a scene. A press anywhere else closes it and still reaches
/// what it was aimed at; a press on the item it points at only closes it.
/// </summary>
public abstract class InfoBox<T> : MonoSingleton<T>
    where T : InfoBox<T>
{
    /// <summary>The widest that the bubble's content may be, inside its paper's sides.</summary>
    protected const float CONTENT_MAX_WIDTH = MAX_WIDTH - 2 * SIDE_PADDING;

    private const float MAX_WIDTH = 760;
    private const float SIDE_PADDING = 24;
    private const float ARROW_REACH = 26;
    private const float SCREEN_MARGIN = 20;

    /// <summary>How far the bubble leans towards the middle of the screen, as a share of its width.</summary>
    private const float LEAN = 0.1f;

    private readonly CanvasLayer _layer = new CanvasLayer(CanvasOrder.TOOLTIP).Hidden();
    private readonly Column _bubble = Kit.Sheet()
        .Gap(12)
        .MinWidth(420)
        .MaxWidth(MAX_WIDTH)
        .MaxHeight(800)
        .Blocking()
        .Pin(Anchor.TopLeft);
    private readonly Image _arrow = new Image(Icons.BubbleTail).Size(64).Pin(Anchor.TopLeft);
    private Widget? _anchor;

    // Whether it was showing at the last update, so that the press that opened it does not close it.
    private bool _settled;

    // The item under the press that closed the box, so that the tap it ends does not open the box again.
    private Widget? _closedOver;

    protected InfoBox() => Add(_layer.With(_bubble.Named("info_box"), _arrow));

    public bool IsShowing => _layer.Active;

    /// <summary>Does nothing while the box is showing.</summary>
    public void ShowInfo(InfoBoxData infoBoxData)
    {
        var reopened = infoBoxData.Anchor is not null && infoBoxData.Anchor == _closedOver;
        _closedOver = null;
        if (IsShowing || reopened)
            return;
        _anchor = infoBoxData.Anchor;
        _settled = false;
        _bubble.SetChildren(Describe(infoBoxData));
        _layer.Active = true;
        Place(infoBoxData);
    }

    public void OnClickCloseInfoBoxButton() => _layer.Active = false;

    protected abstract IEnumerable<Widget?> Describe(InfoBoxData data);

    /// <summary>In its rarity's colour, darkened to read on the bubble's paper.</summary>
    protected static Label? TitleOf(InfoBoxData data) =>
        data.Title.Length == 0
            ? null
            : Kit.Body(data.Title, 42).Wrapped().Colored(Theme.OnPaper(TitleColor(data.Rarity)));

    protected static Label? DescriptionOf(InfoBoxData data) =>
        data.Description.Length == 0 ? null : Kit.Paragraph(data.Description, 32);

    protected override void OnUpdate()
    {
        if (!IsShowing)
        {
            if (Input.PointerPressed)
                _closedOver = null;
            return;
        }
        var pointer = Input.PointerPosition;
        if (_anchor is { ActiveInTree: false })
            OnClickCloseInfoBoxButton();
        else if (_settled && Input.PointerPressed && !_bubble.CanvasRect.Contains(pointer))
        {
            _closedOver = _anchor is { } anchor && anchor.CanvasRect.Contains(pointer) ? anchor : null;
            OnClickCloseInfoBoxButton();
        }
        _settled = true;
    }

    private static Color TitleColor(RarityType rarity) =>
        rarity switch
        {
            RarityType.Common => Color.Hex(0xd9d9d9),
            RarityType.Uncommon => Color.Hex(0x00ff00),
            RarityType.Rare => Color.Hex(0x4a86e8),
            RarityType.Epic => Color.Hex(0x9900ff),
            RarityType.Legend => Color.Hex(0xffff00),
            RarityType.Mythic => Color.Hex(0xff0000),
            _ => Theme.Of(rarity).Base,
        };

    private void Place(InfoBoxData data)
    {
        var (size, subject) = (_bubble.ActualSize, data.Subject);
        var left = subject.Center.X - size.X / 2 + size.X * (data.IsPivotRight ? -LEAN : LEAN);
        var top = data.IsPivotTop ? subject.MaxY + ARROW_REACH : subject.Y - ARROW_REACH - size.Y;
        var origin = Vector2.Clamp(new(left, top), new(SCREEN_MARGIN), Canvas.Size - size - new Vector2(SCREEN_MARGIN));
        _bubble.Offset = origin;
        _arrow.Rotation = data.IsPivotTop ? 180 : 0;
        _arrow.CanvasCenter = new(
            Math.Clamp(subject.Center.X, origin.X + 2 * Theme.Radius, origin.X + size.X - 2 * Theme.Radius),
            data.IsPivotTop ? origin.Y : origin.Y + size.Y
        );
    }
}

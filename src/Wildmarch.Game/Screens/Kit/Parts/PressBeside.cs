namespace Wildmarch.Screens;

/// <summary>
/// Closes a popup at a press beside it and lets the press go on to what it was aimed at, where an unseen button over the
/// screen would take it; a press on the item the popup stands over only closes it, and <see cref="ClosedOver"/> tells
/// the item that the tap it ends must not open the popup again. It draws nothing and takes no press: it stands over its
/// parent, which it shares with the popup, and stays active while the popup comes and goes.
/// </summary>
public sealed class PressBeside : Widget
{
    private readonly Widget _popup;
    private readonly Func<Widget?> _item;
    private readonly Action _close;

    // Whether the popup was open at the last update, so that the press that opened it does not close it.
    private bool _settled;
    private Widget? _closedOver;

    /// <param name="popup">The popup: a press within it is its own.</param>
    /// <param name="item">The item the popup stands over while it is open, or null while it is closed.</param>
    /// <param name="close">Puts the popup away, which must make <paramref name="item"/> answer null.</param>
    public PressBeside(Widget popup, Func<Widget?> item, Action close)
    {
        (_popup, _item, _close) = (popup, item, close);
        popup.IsPopup = true;
        this.Fill().PassThrough();
    }

    /// <summary>Whether the last press closed the popup over this item, so that the tap it ends only closed it.</summary>
    public bool ClosedOver(Widget item) => _closedOver == item;

    protected override void OnUpdate()
    {
        if (_item() is not { } item)
        {
            _settled = false;
            if (Input.PointerPressed)
                _closedOver = null;
            return;
        }
        var pointer = Input.PointerPosition;
        if (_settled && Input.PointerPressed && !_popup.CanvasRect.Contains(pointer))
        {
            _closedOver = item.CanvasRect.Contains(pointer) ? item : null;
            _close();
        }
        else if (Input.PointerPressed)
            _closedOver = null;
        _settled = _item() is not null;
    }
}

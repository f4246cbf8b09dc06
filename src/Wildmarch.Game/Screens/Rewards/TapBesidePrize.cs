namespace Wildmarch.Screens.Rewards;

/// <summary>
/// The unseen button over a reveal that a click anywhere closes, for one that comes up over a page the player is at
/// work on, as training's rewards do. A press beside the prize, on a control beneath such as a training button, closes
/// the reveal and goes on to that control, so that a hold begun there acts at once; a press on the prize, its words or
/// empty ground only closes it, as before. The dim stays.
/// </summary>
internal sealed class TapBesidePrize : PerfectButton
{
    private const string TAP_ANYWHERE = "tap_anywhere";

    private readonly View _window;
    private readonly Widget[] _prize;
    private readonly Action _close;

    // Set while it asks what lies beneath it, so that the question does not come back to it.
    private bool _looking;

    // From the first frame after the window's entry: until then every press stops here, as on any reveal.
    private bool _listens;

    public TapBesidePrize(View window, Action close, params IEnumerable<Widget?> prize)
    {
        _window = window;
        _prize = [.. prize.OfType<Widget>()];
        Reacts = false;
        _close = close;
        this.Fill().Named(TAP_ANYWHERE).OnClick(close);
    }

    /// <summary>Whether the press that closed the window went on to a control beneath it.</summary>
    public bool PassedOn { get; private set; }

    /// <summary>Lets the pointer through the window's dim and its own ground, to here and past here.</summary>
    public void GiveWay(Widget content)
    {
        content.BlocksPointer = false;
        foreach (var backdrop in _window.Children.OfType<CustomModalBackdrop>())
            backdrop.IgnoresPointer = true;
    }

    /// <summary>
    /// As the window starts to close: after a press that went on beneath it takes none, lest it come between that
    /// control and the finger; otherwise only the second half of a double click is still its own.
    /// </summary>
    public void OnWindowClosing()
    {
        if (PassedOn)
            _window.IgnoresPointer = true;
        else
            ClosingRewards.LetPressesThrough(_window);
    }

    protected override bool ContainsPoint(Vector2 localPoint)
    {
        if (_looking)
            return false;
        var at = ToCanvas(localPoint);
        if (!_listens || _prize.Any(part => part.ActiveInTree && part.CanvasRect.Contains(at)))
            return true;
        _looking = true;
        try
        {
            return !GroundBeside.IsControlBeneath(Canvas.HitTest(at), _window);
        }
        finally
        {
            _looking = false;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_listens)
        {
            _listens = !Input.IsBlocked;
            return;
        }
        if (
            PassedOn
            || !Input.PointerPressed
            || !GroundBeside.IsControlBeneath(Canvas.HitTest(Input.PointerPosition), _window)
        )
            return;
        PassedOn = true;
        _close();
    }
}

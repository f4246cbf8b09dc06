namespace Wildmarch.Screens.Common;

/// <summary>A window that can be opened only to show what something is, as a reward's cell opens it.</summary>
public interface IShownToLook
{
    /// <summary>The cell that opened it to be looked at, if one did.</summary>
    Widget? Opener { get; }

    bool IsShownToLook { get; }

    ModalData Shown { get; }

    /// <summary>From now on it behaves as an info box over what lies beneath.</summary>
    void ShowToLook(Widget? opener);
}

/// <summary>
/// A window that may be shown only to be looked at, as a reward's cell shows a piece, a pet or a curio. So shown, it
/// behaves as an info box: the dim stays, but a press beside it closes it and still reaches what it was aimed at, such
/// as a result's Double or a chest's Claim beneath it, while one on empty ground only closes it. Otherwise it is any
/// window, and stops every press while it fades.
/// </summary>
public abstract class LookModal<T> : Modal<T>, IPassesPressesWhileClosing, IShownToLook
    where T : ModalData
{
    // Whether it has appeared: presses beside it are its to take only from then on, so that the tap that opened it
    // does not close it.
    private bool _appeared;
    private bool _listens;

    public Widget? Opener { get; private set; }

    public bool IsShownToLook { get; private set; }

    public ModalData Shown => Data;

    public void ShowToLook(Widget? opener)
    {
        Opener = opener;
        if (IsShownToLook || IsClosing)
            return;
        IsShownToLook = true;
        // The dim stays, but the buttons beneath it are reached through it.
        foreach (var backdrop in Children.OfType<CustomModalBackdrop>())
            backdrop.IgnoresPointer = true;
        Add(new GroundBeside(this)).SiblingIndex = 1;
    }

    protected override void OnShown() => _appeared = true;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsShownToLook || !_appeared || IsClosing)
            return;
        // From the frame after it was made so: the press that opened it has been answered by then.
        if (!_listens)
        {
            _listens = true;
            return;
        }
        if (!Input.PointerPressed)
            return;
        if (Canvas.HitTest(Input.PointerPosition) is { } hit && hit.IsUnder(this) && hit is not GroundBeside)
            return;
        AudioController.Play(AudioConstants.UI_CANCEL);
        Close();
    }

    /// <summary>
    /// Input is not blocked while it fades. Shown only to be looked at, it takes no press from then on, so that the one
    /// that closed it goes on to what lies beneath; otherwise it still stops every press and answers none, and the
    /// second half of the double click that closed it is taken where the first fell even once it has gone, as its
    /// fade is shorter than a double click.
    /// </summary>
    public override void Close(bool playAnimation)
    {
        var closing = !IsClosing && ActiveInTree;
        base.Close(playAnimation);
        if (!closing)
            return;
        if (IsShownToLook)
            IgnoresPointer = true;
        else
        {
            Interactable = false;
            ClosingTap.Leave();
        }
    }
}

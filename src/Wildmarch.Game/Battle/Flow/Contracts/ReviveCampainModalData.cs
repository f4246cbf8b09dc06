namespace Wildmarch.Battle.Flow;

/// <summary>The revive window's two answers. It gives the second whenever it closes, also after the first.</summary>
public sealed class ReviveCampainModalData(Action? reviveSucceeded, Action? onClosed) : ModalData(onClosed)
{
    public Action? ReviveSucceededCallbackAction { get; } = reviveSucceeded;
}

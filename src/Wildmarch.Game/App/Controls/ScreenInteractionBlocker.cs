namespace Wildmarch.App;

/// <summary>Swallows every tap during a sequence that must not be interrupted. Blocks are not counted.</summary>
public sealed class ScreenInteractionBlocker : MonoSingleton<ScreenInteractionBlocker>
{
    private readonly Button _panel = new()
    {
        Name = "blocker",
        Reacts = false,
        Active = false,
    };
    private Action? _clickAction;

    public ScreenInteractionBlocker() =>
        Add(new CanvasLayer(CanvasOrder.BLOCKER).With(_panel.OnClick(() => _clickAction?.Invoke())));

    public bool IsBlocked => _panel.Active;

    public void Block(Action? clickAction = null) => (_panel.Active, _clickAction) = (true, clickAction);

    public void Unblock() => (_panel.Active, _clickAction) = (false, null);
}

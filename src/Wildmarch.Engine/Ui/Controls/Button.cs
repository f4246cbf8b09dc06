namespace Wildmarch.Engine.Ui;

/// <summary>A control that is clicked. It swells under the pointer, sinks when pressed and is grey when disabled.</summary>
public class Button : Control
{
    private const float HOVER_GROWTH = 6;
    private const float PRESS_SHRINK = 10;
    private const float FEEDBACK_SPEED = 28;

    private float _growth;

    /// <summary>Listeners run in the order added, and may be added or removed during a click.</summary>
    public event Action? Clicked;

    /// <summary>Clear it for a button that is only a tappable area, such as a backdrop.</summary>
    public bool Reacts { get; set; } = true;

    public bool GreyWhenDisabled { get; set; } = true;

    public override bool HasListeners => Clicked is not null || base.HasListeners;

    protected override bool LooksGrey => Grey || (GreyWhenDisabled && !Interactable);

    // In units and not as a factor, so that a list row doesn't leap while a small icon barely stirs.
    protected override float FeedbackScale => 1 + _growth / Math.Max(100, Math.Max(LaidOutSize.X, LaidOutSize.Y) / 2);

    /// <summary>Runs the listeners at once, as a click would.</summary>
    public virtual void Click()
    {
        using var _ = RunAs(this);
        Clicked?.Invoke();
    }

    public virtual void RemoveAllListeners() => Clicked = null;

    /// <summary>Makes this the only listener, for cells that are bound again and again.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    protected override void OnPointerClick(PointerEvent pointer) => Click();

    protected internal override void OnUpdate()
    {
        var reacts = Reacts && IsHovered && InteractableInTree && HasListeners;
        var target =
            !reacts ? 0
            : IsPressed ? -PRESS_SHRINK
            : HOVER_GROWTH;
        _growth = float.Lerp(_growth, target, Math.Min(1, FEEDBACK_SPEED * Time.RealDeltaTime));
        if (Math.Abs(_growth - target) < 0.1f)
            _growth = target;
    }
}

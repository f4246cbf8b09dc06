namespace Wildmarch.Screens.Tutorial;

/// <param name="content">A finished text.</param>
/// <param name="scaleIcon">How many times larger than on its control the icon is shown.</param>
/// <param name="tranTarget">The control that leads to the feature.</param>
public sealed class TutorialModalData(
    string content,
    Sprite sprIcon,
    float scaleIcon,
    Widget tranTarget,
    Action? onTutCompleteCallbackAction = null,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public string Content { get; } = content;

    public Sprite SprIcon { get; } = sprIcon;

    public float ScaleIcon { get; } = scaleIcon;

    public Widget TranTarget { get; } = tranTarget;

    public Action? OnTutCompleteCallbackAction { get; } = onTutCompleteCallbackAction;
}

/// <summary>Announces a new feature. On a tap its icon flies to the control that leads there, and the lesson goes on.</summary>
[Template(ModalId.TUTORIAL)]
public sealed class TutorialModal : Modal<TutorialModalData>
{
    private const float FLIGHT_SECONDS = 1;

    private readonly FeatureAnnouncement _announcement = new(Kit.Hint("tap_to_continue"));
    private bool _isFlying;

    // A press made while the icon flies, and where it was let go, if it was: the light that comes next keeps it when it
    // is on the control that the light closes in on.
    private Vector2? _pressedInFlight;
    private Vector2? _releasedInFlight;

    protected override float BackdropOpacity => 0.93f;

    protected override Widget Build() => Stack(Kit.TapAnywhere(() => Fly().Forget()), _announcement);

    protected override void Initialize(TutorialModalData data)
    {
        _announcement.Set(Tr("new_feature"), data.Content, data.SprIcon, data.ScaleIcon);
        _announcement.ShowTexts(true);
    }

    private async Task Fly()
    {
        if (_isFlying)
            return;
        _isFlying = true;
        await _announcement.FlyTo(Data.TranTarget.CanvasCenter, endScale: 1, FLIGHT_SECONDS).AsTask(DestroyToken);
        // The icon has come to rest on its control, and the lesson's shade takes over from the dim at once: a window
        // fading out under it would leave the two dims one over the other, the screen black between them.
        Close(playAnimation: false);
        Data.OnTutCompleteCallbackAction?.Invoke();
        if (_pressedInFlight is { } pressed)
            HardTutorialPanel.Instance.KeepPressMadeBefore(pressed, _releasedInFlight);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_isFlying)
            return;
        if (Input.PointerPressed)
            (_pressedInFlight, _releasedInFlight) = (Input.PointerPosition, null);
        if (Input.PointerReleased && _pressedInFlight is not null)
            _releasedInFlight = Input.PointerPosition;
    }
}

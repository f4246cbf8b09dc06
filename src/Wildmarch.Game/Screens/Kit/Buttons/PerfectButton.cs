namespace Wildmarch.Screens;

/// <summary>
/// The game's standard button: it acts a moment after the tap, ignores a hasty second tap, sounds by its kind and
/// can be held. All of its times are real, because an open window stops the game's.
/// </summary>
public class PerfectButton : Button
{
    public const float ClickDelay = 0.1f;
    public const float RepeatBlock = 0.15f;

    private double _blockedUntil;
    private double _armedAt;
    private bool _isHeld;
    private int _holdCount;
    private float _sinceHoldTick;
    private bool _canAct = true;

    /// <summary>Raised every <see cref="HoldThreshold"/> while a hold button is held, or once for a short tap.</summary>
    public event Action? Held;

    public event Action? HoldEnded;

    /// <summary>The area that clicks are counted for; none are for <see cref="ButtonSourceType.Other"/>.</summary>
    public ButtonSourceType SourceType { get; set; } = ButtonSourceType.Other;

    public ButtonType ButtonType { get; set; } = ButtonType.Other;

    /// <summary>Played in place of the sound of the button's kind.</summary>
    public string? OverrideSound { get; set; }

    public bool IsHoldButton { get; set; }

    /// <summary>
    /// For a button that comes up by itself, under a pointer on its way to something else: taps within this long of
    /// its showing are ignored, as they were meant for what lay there before.
    /// </summary>
    public float ArmSeconds { get; set; }

    /// <summary>Whether the button has shown too lately for a tap to be meant for it (see <see cref="ArmSeconds"/>).</summary>
    public bool IsArming => Time.RealNow < _armedAt;

    /// <summary>Pressed, and about to act once the click's short delay is over.</summary>
    public bool IsClickUnderWay { get; private set; }

    /// <summary>Ignores taps for this long from now, as one that has only just shown does.</summary>
    public void ArmFor(double seconds) => _armedAt = Math.Max(_armedAt, Time.RealNow + seconds);

    /// <summary>A short tap on a hold button clicks instead of raising <see cref="Held"/>.</summary>
    public bool IgnoreCallHoldExit { get; set; }

    public bool CallHoldOnce { get; set; }

    public float HoldThreshold { get; set; }

    /// <summary>A hold button released this far from where it was pressed was not tapped.</summary>
    public float DragThreshold { get; set; } = 5;

    public override bool HasListeners => Held is not null || base.HasListeners;

    /// <summary>
    /// Whether the button can do its job now. While it can't it looks disabled, as a spent button does, yet a tap still
    /// reaches its listeners so that the window can say why (no ticket, a turn under way, nothing left to buy).
    /// </summary>
    public bool CanAct
    {
        get => _canAct && CanActWhen?.Invoke() != false;
        set => _canAct = value;
    }

    /// <summary>
    /// Asked at every frame whether the button can act, so that its look follows the state it stands for without the
    /// window refreshing it; both it and <see cref="CanAct"/> must allow.
    /// </summary>
    public Func<bool>? CanActWhen { get; set; }

    /// <summary>Whether the button is drawn as one that can't act: greyed, disabled or unable to act now.</summary>
    public bool LooksDisabled => LooksGrey;

    protected override bool LooksGrey => base.LooksGrey || !CanAct;

    private string? Sound =>
        OverrideSound
        ?? ButtonType switch
        {
            ButtonType.Back or ButtonType.Cancel or ButtonType.Close or ButtonType.No => AudioConstants.UI_CANCEL,
            ButtonType.PlayGameSplashArt
            or ButtonType.PlayStage
            or ButtonType.ReplayInStage
            or ButtonType.NextStage
            or ButtonType.fight => AudioConstants.START_GAME,
            ButtonType.Ok or ButtonType.Yes or ButtonType.Confirm or ButtonType.Continue => AudioConstants.UI_CONFIRM,
            ButtonType.Upgrade => AudioConstants.UPGRADE_SELECT,
            ButtonType.Pause => AudioConstants.GAME_PAUSE,
            ButtonType.Tab => AudioConstants.UI_TAB,
            ButtonType.Unidentified => null,
            _ => AudioConstants.UI_CLICK,
        };

    /// <summary>Starts the delayed click, and answers whether the button was active to do so.</summary>
    public virtual bool Press()
    {
        if (ActiveInTree)
            ClickSoon().Forget();
        return ActiveInTree;
    }

    /// <summary>Acts at once, without the delay, the gate or the block.</summary>
    public override void Click()
    {
        base.Click();
        if (SourceType != ButtonSourceType.Other)
            FirebaseManager.Instance.TrackButtonClick(
                $"{SourceType}".ToSnakeCase(),
                $"{ButtonType}".ToSnakeCase(),
                id: 0
            );
        if (Sound is { } sound)
            AudioController.Play(sound);
    }

    /// <summary>Greys the button. Unless told to set that too, it stays as clickable as it was.</summary>
    public void SetDisable(bool isDisable, bool setClickable = true)
    {
        Grey = isDisable;
        if (setClickable)
            Interactable = !isDisable;
    }

    protected override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsHoldButton)
            Tap();
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (IsHoldButton && !_isHeld && PerfectButtonManager.TryClick(this))
            (_isHeld, _holdCount, _sinceHoldTick) = (true, 0, 0);
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        if (_isHeld && _holdCount == 0 && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
        {
            if (IgnoreCallHoldExit)
                Tap();
            else
                Held?.Invoke();
        }
        LetGo();
    }

    protected override void OnPointerExit() => LetGo();

    protected override void OnEnabled() => (_blockedUntil, _armedAt) = (0, Time.RealNow + ArmSeconds);

    protected override void OnDisabled() => LetGo();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_isHeld || (CallHoldOnce && _holdCount > 0) || (_sinceHoldTick += Time.RealDeltaTime) < HoldThreshold)
            return;
        _sinceHoldTick = 0;
        _holdCount++;
        Held?.Invoke();
    }

    private void Tap()
    {
        if (IsArming || Time.RealNow < _blockedUntil || !Interactable || !PerfectButtonManager.TryClick(this))
            return;
        _blockedUntil = Time.RealNow + RepeatBlock;
        Press();
    }

    private async Task ClickSoon()
    {
        IsClickUnderWay = true;
        try
        {
            await Wait.RealSeconds(ClickDelay, DestroyToken);
        }
        finally
        {
            IsClickUnderWay = false;
        }
        // An earlier click may have hidden the button meanwhile, and taken away what it stood for, or begun to leave
        // for another scene, which the screen it belongs to no longer acts in.
        if (ActiveInTree && !SceneManager.IsLoadingScene)
            Click();
    }

    private void LetGo()
    {
        PerfectButtonManager.ReleaseClick(this);
        if (!_isHeld)
            return;
        _isHeld = false;
        HoldEnded?.Invoke();
    }
}

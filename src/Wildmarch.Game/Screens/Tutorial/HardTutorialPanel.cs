namespace Wildmarch.Screens.Tutorial;

/// <summary>
/// The forced walkthrough's overlay: it closes in on one control, which alone takes input, or has the guide speak.
/// The screens decide what is due and record it.
/// </summary>
public sealed class HardTutorialPanel : MonoSingleton<HardTutorialPanel>
{
    private const float CLOSE_IN_SECONDS = 0.5f;
    private const float START_SCALE = 5;

    /// <summary>How long a control may be out of reach before the lesson lets go, so that it can't lock the game.</summary>
    private const float PATIENCE_SECONDS = 1.5f;

    // The shade kept for a lesson's next step that has yet to come in, as a page's after its pause, and how long it may
    // wait for it, so that a step held up never leaves the screen dark.
    private const double MOST_SECONDS_FOR_THE_NEXT_STEP = 1.5;
    private Func<bool>? _nextStepDue;
    private double _nextStepBy;

    private readonly FocusFrame _frame = new FocusFrame().Hidden();
    private readonly BigDialog _dialog = new BigDialog().Hidden();
    private Rect _area;
    private readonly List<Widget> _lit = [];
    private float _scale;
    private float _outOfReachSeconds;

    // While the light closes in nothing beneath it acts; a press on the control it closes in on is kept, and acts once
    // the hole has opened, as the press the lesson is about to ask for. Whether the frame stood shut as this frame's
    // input came, a press on the control made then and not yet let go, and a tap on it waiting for the hole to open.
    private bool _wasShut;
    private Vector2? _earlyPress;
    private bool _earlyTapWaits;

    // The back arrows and close buttons on screen while a lesson holds it, with what decided their look before.
    private readonly List<(PerfectButton Button, Func<bool>? CanActBefore)> _heldExits = [];
    private bool _holdsExits;
    private object? _exitsHeldUnder;

    // The lessons that wait for their screen to come to rest, each with whether it has one to offer then, and whether
    // that one comes with a notice of its own.
    private readonly List<(Func<bool> HasOne, Func<bool> Announces)> _lessonsOnTheirWay = [];

    public HardTutorialPanel()
    {
        Add(new CanvasLayer(CanvasOrder.TUTORIAL).With(_frame, _dialog));
        FollowingWindows.Expect(this, () => IsNoticeOnItsWay);
    }

    /// <summary>Whether a lesson holds the screen: not while its shade only waits for the next step.</summary>
    public bool IsShowing => (_frame.ActiveInTree && !IsWaitingForNextStep) || _dialog.ActiveInTree;

    /// <summary>Whether the shade stands on for a step of the lesson that has yet to come in.</summary>
    private bool IsWaitingForNextStep => _nextStepDue is not null;

    public bool IsShowDialog => _dialog.Active;

    /// <summary>How far the shade dims the screen beyond the light: not at all while no frame stands.</summary>
    public float Shade => _frame.ActiveInTree ? FocusFrame.SHADE_LEVEL : 0;

    /// <summary>The control in focus, if it is one and not an area.</summary>
    public Widget? Target { get; private set; }

    /// <summary>What the frame closes in on: the control with its words, or the area given.</summary>
    public Rect Area => _area;

    /// <summary>What the guide speaks of while she speaks, if she was told.</summary>
    public Widget? DialogAbout => _dialog.ActiveInTree ? _dialog.About : null;

    /// <summary>The words that the guide says, while she speaks.</summary>
    public string DialogText => _dialog.ActiveInTree ? _dialog.Text : "";

    /// <summary>Whether the guide's words are still being typed out.</summary>
    public bool IsDialogTyping => _dialog.IsShowingText;

    /// <summary>Where the guide stands, and her box of words.</summary>
    public (Rect Guide, Rect Box) DialogPlace => (_dialog.GuideRect, _dialog.BoxRect);

    /// <summary>
    /// A lesson waits for its screen to come to rest, and will come up over it then: a hand shown meanwhile would point
    /// at a control that the lesson is about to cover.
    /// </summary>
    public bool IsLessonOnItsWay => _lessonsOnTheirWay.Exists(lesson => lesson.HasOne());

    /// <summary>
    /// A lesson on its way opens with a notice, a window over the dimmed screen: the dim of a window that has just gone
    /// is kept for it, so that the screen does not show bright between the two. None opens while a lesson stands.
    /// </summary>
    public bool IsNoticeOnItsWay =>
        !IsShowing && _lessonsOnTheirWay.Exists(lesson => lesson.HasOne() && lesson.Announces());

    /// <summary>
    /// Counts a lesson as on its way, while it has one to offer, until the result is disposed.
    /// <paramref name="announces"/> tells whether the one it would offer now opens with a notice.
    /// </summary>
    public IDisposable ExpectLesson(Func<bool> hasOne, Func<bool> announces)
    {
        var lesson = (hasOne, announces);
        _lessonsOnTheirWay.Add(lesson);
        return new LessonExpected(this, lesson);
    }

    /// <summary>Where a tap gets through now, if anywhere.</summary>
    public Vector2? OpenPoint => _frame is { Active: true, IsOpen: true } ? _frame.Hole.Center : null;

    public void ShowFocusButton(Widget target, bool isShowHand = true, bool canClick = true, bool isShowGlow = false)
    {
        if (!CanvasInspector.IsInView(target))
            target.FindInParents<ScrollView>()?.ScrollTo(target);
        Focus(target, AreaOf(target), isShowHand, canClick, isShowGlow);
    }

    /// <summary>Focuses an area of the canvas, given by its centre and size.</summary>
    public void ShowFocusButton(
        Vector2 position,
        Vector2 deltaSize,
        bool isShowHand = true,
        bool canClick = true,
        bool isShowGlow = false
    ) => Focus(null, Rect.FromCenter(position, deltaSize), isShowHand, canClick, isShowGlow);

    /// <summary>
    /// Keeps more of the screen out of the shade until the focus ends, as the offer that a button is the cheaper way to:
    /// it is lit but takes no tap.
    /// </summary>
    public void AlsoLight(params Widget[] widgets)
    {
        _lit.Clear();
        _lit.AddRange(widgets);
    }

    /// <summary>Ends the focus, and lifts the shade unless the lesson goes on.</summary>
    /// <param name="nextStepDue">
    /// Whether the lesson's next step is on its way, as on the page or window that the press on the control opens: the
    /// shade then stays over the screen until that step's frame takes it over. It lifts as soon as this says no more, at
    /// a press, as what lies beneath takes presses meanwhile, or after a while if the step is held up.
    /// </param>
    public void Close(Func<bool>? nextStepDue = null)
    {
        _lit.Clear();
        ForgetEarlyPress();
        _frame.KillTweens();
        (_frame.Active, Target) = (false, null);
        StopWaitingForNextStep();
        Messenger.Publish(new HardTutorialMessage(HardTutorialMessageType.Hide, []));
        if (nextStepDue?.Invoke() != true)
            return;
        (_nextStepDue, _nextStepBy) = (nextStepDue, Time.RealNow + MOST_SECONDS_FOR_THE_NEXT_STEP);
        (_area, _frame.Gathered, _frame.IsOpen, _frame.Hand.Active, _frame.Glows) = (default, 1, false, false, false);
        (_frame.IgnoresPointer, _frame.Active) = (true, true);
    }

    /// <summary>Shuts the hole, leaving a showing overlay dark all over.</summary>
    public void BlockOnly()
    {
        _frame.KillTweens();
        ForgetEarlyPress();
        StopWaitingForNextStep();
        (Target, _area, _frame.Gathered) = (null, default, 1);
        _frame.IsOpen = _frame.Hand.Active = _frame.Glows = false;
    }

    /// <param name="content">A finished text.</param>
    /// <param name="actionCallback">Runs when the player dismisses the dialog.</param>
    public void ShowDialog(string content, Action? actionCallback = null, DialogCustomParam? custom = null) =>
        _dialog.Show(content, actionCallback, custom);

    protected override void OnLateUpdate()
    {
        HoldExits();
        if (!_frame.Active)
            return;
        if (_nextStepDue is { } due && (Input.PointerPressed || Time.RealNow > _nextStepBy || !due()))
        {
            StopWaitingForNextStep();
            _frame.Active = false;
            return;
        }
        KeepEarlyPress();
        // The rest of the screen is held while the frame is on a control, and a press there is answered, not lost.
        if (Input.PointerPressed && _frame.IsOpen && Canvas.HitTest(Input.PointerPosition) == _frame)
            _frame.Nudge();
        if (Target is { ActiveInTree: true })
            _area = AreaOf(Target);
        _frame.Surround(_area, _scale);
        _frame.Lit.Clear();
        foreach (var widget in _lit)
            if (widget.ActiveInTree)
                _frame.Lit.Add(AreaOf(widget));

        _outOfReachSeconds = IsOutOfReach() ? _outOfReachSeconds + Time.RealDeltaTime : 0;
        if (_outOfReachSeconds > PATIENCE_SECONDS)
            Close();
    }

    private void KeepEarlyPress()
    {
        var point = Input.PointerPosition;
        if (Input.PointerPressed)
            _earlyPress = _wasShut && _area.Contains(point) ? point : null;
        if (Input.PointerReleased && _earlyPress is not null)
        {
            _earlyPress = null;
            // Let go beside the control, the press meant nothing, as a press that slides off a button.
            if (_area.Contains(point))
            {
                // The frame took the press, so the control under the hole, open by now, has not had it.
                if (_frame.IsOpen)
                    Input.FeedTap(point);
                else
                    _earlyTapWaits = true;
            }
        }
        _wasShut = _wasShut && !_frame.IsOpen;
    }

    /// <summary>
    /// A press made just before the light set out, as on a notice whose icon flies to the control: when it was on the
    /// control that the light now closes in on, it is kept as a press made while the light closes in.
    /// </summary>
    /// <param name="releasedAt">Where it was let go, if it has been.</param>
    public void KeepPressMadeBefore(Vector2 pressedAt, Vector2? releasedAt)
    {
        if (!_wasShut || !_area.Contains(pressedAt))
            return;
        if (releasedAt is not { } released)
            _earlyPress = Input.IsPointerDown ? pressedAt : null;
        else if (_area.Contains(released))
            _earlyTapWaits = true;
    }

    private void StopWaitingForNextStep() => (_nextStepDue, _frame.IgnoresPointer) = (null, false);

    private void ForgetEarlyPress() => (_wasShut, _earlyPress, _earlyTapWaits) = (false, null, false);

    private void Arrive(bool canClick, bool showsHand, bool showsGlow)
    {
        (_frame.IsOpen, _frame.Hand.Active, _frame.Glows) = (canClick, showsHand, showsGlow);
        if (!canClick)
            ForgetEarlyPress();
        else if (_earlyTapWaits)
        {
            _earlyTapWaits = false;
            // Not under a press that the player has begun since, elsewhere.
            if (!Input.IsPointerDown)
                Input.FeedTap(_area.Center);
        }
    }

    /// <summary>
    /// The control with its words: a long name under a menu button, "Season Pass", reaches a little beyond the button,
    /// and the frame takes it in whole.
    /// </summary>
    public static Rect AreaOf(Widget target)
    {
        var area = target.CanvasRect;
        AddWords(target, ref area);
        return area;
    }

    private static void AddWords(Node node, ref Rect area)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.Active)
                continue;
            if (child is Label { Text.Length: > 0 } label)
                area = area.Union(label.CanvasRect);
            AddWords(child, ref area);
        }
    }

    /// <summary>
    /// While a lesson holds the screen, the ways out of what lies under it look unable, as they are: the overlay takes
    /// their taps, and the back key is refused. They look themselves again as it lets go.
    /// </summary>
    private void HoldExits()
    {
        // A window that opens under a lesson already showing, as a mode's selector under its own lesson, has its ways
        // out held too.
        var top = ScreenNavigator.Existing?.Modals is [.., var window] ? window : null;
        if (IsShowing == _holdsExits && (!IsShowing || top == _exitsHeldUnder))
            return;
        (_holdsExits, _exitsHeldUnder) = (IsShowing, top);
        foreach (var (button, before) in _heldExits)
            button.CanActWhen = before;
        _heldExits.Clear();
        if (!_holdsExits)
            return;
        foreach (var button in CanvasInspector.Visible().OfType<PerfectButton>())
            if (button.ButtonType is ButtonType.Back or ButtonType.Close && !button.IsUnder(this))
            {
                var before = button.CanActWhen;
                _heldExits.Add((button, before));
                button.CanActWhen = () => (Target == button || !IsShowing) && before?.Invoke() != false;
            }
    }

    private bool IsOutOfReach()
    {
        if (Target is null || IsShowDialog || Input.IsBlocked)
            return false;
        if (!Target.ActiveInTree || !Target.InteractableInTree)
            return true;
        return _frame.IsOpen
            && !(new Rect(Vector2.Zero, Canvas.Size).Contains(_area.Center) && CanvasInspector.IsReachable(Target));
    }

    private void Focus(Widget? target, Rect area, bool showsHand, bool canClick, bool showsGlow)
    {
        BlockOnly();
        _lit.Clear();
        // A control in a window is already where the eye is, and a light closing in from far wider would lay a band
        // across the window, lit on one side and dark on the other: there the shade stands evenly over the window from
        // the first frame and the light gathers on the control alone.
        var inWindow = target is not null && ScreenNavigator.Existing?.Modals.Any(target.IsUnder) == true;
        (Target, _area, _scale, _outOfReachSeconds) = (target, area, inWindow ? 1 : START_SCALE, 0);
        _wasShut = canClick;
        _frame.Active = true;
        var tween = inWindow
            ? Tween.To(0, 1, CLOSE_IN_SECONDS, share => _frame.Gathered = share)
            : Tween.To(START_SCALE, 1, CLOSE_IN_SECONDS, scale => _scale = scale);
        tween.SetTarget(_frame).OnComplete(() => Arrive(canClick, showsHand, showsGlow));
        Messenger.Publish(new HardTutorialMessage(HardTutorialMessageType.Show, []));
    }

    private sealed class LessonExpected(HardTutorialPanel panel, (Func<bool>, Func<bool>) lesson) : IDisposable
    {
        public void Dispose() => panel._lessonsOnTheirWay.Remove(lesson);
    }
}

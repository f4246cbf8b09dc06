namespace Wildmarch.App;

/// <summary>
/// Shows the scene's toasts, one at a time at each place, the others waiting their turn in order so that none is drawn
/// over another; over a window the words, the gains and the power share one place, the band that the window leaves them,
/// and with no window they share the scene's clear ground where it has one. It also opens the two common popups.
/// </summary>
public sealed partial class ToastManager : MonoSingleton<ToastManager>
{
    private readonly Widget _powerAnchor = new Widget().At(0, -790);
    private readonly Widget _mapAnchor = new Widget().At(0, -480);
    private readonly Widget _textAnchor = new Widget().At(0, -350);
    private readonly Widget _rewardAnchor = new Widget().At(0, 240);
    private readonly Widget _statAnchor = new Widget();
    private readonly Dictionary<ToastVisualType, Queue<Toast>> _idle = [];
    private readonly Dictionary<Widget, Queue<Asked>> _waiting = [];
    private long _turns;
    private (double Old, double New, Action? OnEnd)? _waitingPower;
    private Action? _powerEnds;

    public ToastManager()
    {
        _followers = [_textAnchor, _rewardAnchor, _powerAnchor, _mapAnchor];
        Add(new CanvasLayer(CanvasOrder.TOASTS).PassThrough())
            .With(
                new[] { _rewardAnchor, _mapAnchor, _powerAnchor, _textAnchor, _statAnchor }.Select(anchor =>
                    anchor.Size(Canvas.Width, Canvas.Height)
                )
            );
    }

    /// <summary>Shows the text of a key.</summary>
    public static void ShowKey(string key, params object?[] arguments) =>
        Instance.Show(LocalizationUtils.GetLocalized(key, arguments));

    /// <summary>
    /// Shows the text of a key that answers each press the same way. When these very words stand whole at their place,
    /// they stay there for their full time instead of waiting again behind what followed them, so that they come with
    /// the press they answer and not after the next.
    /// </summary>
    public static void ShowKeyAtEachPress(string key)
    {
        var text = LocalizationUtils.GetLocalized(key);
        if (
            ShownAt(Instance.AnchorOf(ToastVisualType.Text)) is TextToast { IsStaying: true } shown
            && shown.Text == text
        )
        {
            shown.Stay();
            if (Instance.IsAnyWaiting)
                shown.Hurry();
            return;
        }
        Instance.Show(text);
    }

    public void Show(
        string toastContent,
        ToastVisualType visualToastType = ToastVisualType.Text,
        Action? onEndToastCallback = null
    ) => Show(toastContent, "", visualToastType, onEndToastCallback);

    /// <summary>For power and stat toasts, the two texts are the old value and the new.</summary>
    public void Show(
        string toastContent,
        string endContent,
        ToastVisualType visualToastType,
        Action? onEndToastCallback = null,
        StatType statType = StatType.None
    )
    {
        bool areNumbers =
            double.TryParse(toastContent, out double before) & double.TryParse(endContent, out double after);
        switch (visualToastType)
        {
            case ToastVisualType.Text or ToastVisualType.Map:
                Present<TextToast>(visualToastType, toast => toast.Init(toastContent), onEndToastCallback);
                break;
            case ToastVisualType.Power when areNumbers:
                ShowPower(before, after, onEndToastCallback);
                break;
            case ToastVisualType.Stat
                when !areNumbers || IsWorthShowing(statType, Math.Ceiling(before), Math.Ceiling(after)):
                Present<StatToast>(
                    visualToastType,
                    toast => toast.Init(toastContent, endContent, statType),
                    onEndToastCallback
                );
                break;
        }
    }

    /// <summary>
    /// Ends at once the text and stat toasts still showing. A panel that stops the battle calls it: what was told about the
    /// battle's own buttons has no place over the panel's content.
    /// </summary>
    public void HideTexts()
    {
        foreach (var anchor in new[] { _textAnchor, _statAnchor })
        {
            Waiting(anchor).Clear();
            foreach (var toast in anchor.Children.OfType<Toast>().Where(toast => toast.Active).ToArray())
                toast.KillTweens(complete: true);
        }
    }

    /// <summary>Whether words are shown now, or wait their turn.</summary>
    public bool IsTelling => ShownAt(_textAnchor) is not null || Waiting(_textAnchor).Count > 0;

    /// <summary>Shows nothing when the two come to the same whole number.</summary>
    /// <remarks>Rounded as the power counters round, so that the toast ends on the number they show.</remarks>
    public void ShowPower(double oldPower, double newPower, Action? onEndToastCallback = null)
    {
        (oldPower, newPower) = (PowerShown(oldPower), PowerShown(newPower));
        if (oldPower == newPower)
            return;
        // A power still waiting its turn, behind the words over a window, shows the whole change once it comes.
        if (_waitingPower is { } waiting)
        {
            _waitingPower = (waiting.Old, newPower, waiting.OnEnd + onEndToastCallback);
            return;
        }
        // A run of purchases counts on in the toast that shows, which tells the whole change and ends on the power that
        // the counters show, where a toast popping up anew at each would begin each time on a power out of date.
        if (ShownAt(_powerAnchor) is PowerToast { IsStaying: true } shown)
        {
            // Under a window that tells the gains itself the whole change waits, from where the shown toast began.
            if (IsHeld(_powerAnchor))
            {
                ShowPowerAfter(shown, newPower, onEndToastCallback);
                return;
            }
            shown.CountOn(newPower);
            if (onEndToastCallback is not null)
                _powerEnds += onEndToastCallback;
            return;
        }
        foreach (var older in _powerAnchor.Children.ToArray())
            older.KillTweens(complete: true);
        _waitingPower = (oldPower, newPower, onEndToastCallback);
        Action? onEnd = null;
        Present<PowerToast>(
            ToastVisualType.Power,
            toast =>
            {
                (oldPower, newPower, onEnd) = _waitingPower!.Value;
                _waitingPower = null;
                toast.Init(oldPower, newPower);
            },
            () =>
            {
                var joined = onEnd + _powerEnds;
                _powerEnds = null;
                joined?.Invoke();
            }
        );
    }

    /// <summary>Takes the shown power toast down at once, and has the whole change it tells, on to this power, wait its turn.</summary>
    private void ShowPowerAfter(PowerToast shown, double newPower, Action? onEndToastCallback)
    {
        var from = shown.Change.From;
        shown.KillTweens(complete: true);
        ShowPower(from, newPower, onEndToastCallback);
    }

    /// <summary>A power as the counters show it: the nearest whole number, halves to even.</summary>
    public static double PowerShown(double power) => Math.Round(power);

    private static bool IsWorthShowing(StatType stat, double before, double after) =>
        stat == StatType.None ? after != before : after > before;

    private Widget AnchorOf(ToastVisualType kind) =>
        kind switch
        {
            ToastVisualType.Reward or ToastVisualType.Equipment => _rewardAnchor,
            ToastVisualType.Power => _powerAnchor,
            ToastVisualType.Map => _mapAnchor,
            ToastVisualType.Stat when StatPlace is { ActiveInTree: true } => _statAnchor,
            _ => _textAnchor,
        };

    private Queue<Asked> Waiting(Widget anchor) =>
        _waiting.TryGetValue(anchor, out var queue) ? queue : _waiting[anchor] = [];

    private static Toast? ShownAt(Widget anchor) =>
        anchor.Children.OfType<Toast>().FirstOrDefault(toast => toast.Active);

    /// <summary>The toast that keeps this place taken: its own, or over a window or the ground another that shares its band.</summary>
    private Toast? Taking(Widget anchor)
    {
        if (ShownAt(anchor) is { } own)
            return own;
        if (!FollowsWindow(anchor) || (TopWindow is null && StandingGround is null))
            return null;
        foreach (var other in _followers)
            if (other != anchor && ShownAt(other) is { } sharing)
                return sharing;
        return null;
    }

    /// <summary>
    /// Shows a toast, or has it wait its turn behind the one showing at its place; a toast that waits hurries the one
    /// showing off unless told not to.
    /// </summary>
    private void Present<T>(ToastVisualType kind, Action<T> fill, Action? onEnd, bool hurries = true)
        where T : Toast => Present(kind, fill, onEnd, hurries, WindowAskedOver(kind));

    private void Present<T>(ToastVisualType kind, Action<T> fill, Action? onEnd, bool hurries, Over over)
        where T : Toast
    {
        var anchor = AnchorOf(kind);
        if (Taking(anchor) is { } showing)
        {
            Waiting(anchor).Enqueue(new(_turns++, over, asked => Present(kind, fill, onEnd, true, asked), onEnd));
            if (hurries)
                showing.Hurry();
            return;
        }
        if (IsHeld(anchor))
        {
            Waiting(anchor).Enqueue(new(_turns++, over, asked => Present(kind, fill, onEnd, true, asked), onEnd));
            return;
        }

        if (!_idle.TryGetValue(kind, out var idle))
            _idle[kind] = idle = [];
        var toast = idle.TryDequeue(out var reused)
            ? anchor.Add((T)reused)
            : anchor.Add(Catalogue.Create<T>("toast_" + kind.ToSnakeCase()));
        toast.SiblingIndex = int.MaxValue;
        toast.Play(Finishing);
        fill(toast);
        _shownOver[toast] = over;
        Showing(anchor, toast);
        if (anchor == _statAnchor)
            PlaceBesideStatPlace(_statShown = toast);
        if (IsAnyWaiting)
            HurryWhoeverIsWaitedFor();

        void Finishing()
        {
            toast.Active = false;
            _shownOver.Remove(toast);
            idle.Enqueue(toast);
            Showing(anchor, null);
            if (_statShown == toast)
                _statShown = null;
            // The next in line comes first: a toast that the callback shows waits behind the others.
            ShowNextInLine();
            onEnd?.Invoke();
        }
    }

    /// <summary>Shows, in the order asked for, each waiting toast whose place has come free.</summary>
    private void ShowNextInLine()
    {
        while (NextInLine() is { } queue)
        {
            var asked = queue.Dequeue();
            asked.Show(asked.Over);
        }
    }

    private Queue<Asked>? NextInLine()
    {
        Queue<Asked>? first = null;
        foreach (var (anchor, queue) in _waiting)
            if (
                queue.Count > 0
                && (first is null || queue.Peek().Turn < first.Peek().Turn)
                && Taking(anchor) is null
                && !IsHeld(anchor)
            )
                first = queue;
        return first;
    }

    private bool IsAnyWaiting
    {
        get
        {
            foreach (var queue in _waiting.Values)
                if (queue.Count > 0)
                    return true;
            return false;
        }
    }

    private void HurryWhoeverIsWaitedFor()
    {
        foreach (var (anchor, queue) in _waiting)
            if (queue.Count > 0)
                Taking(anchor)?.Hurry();
    }
}

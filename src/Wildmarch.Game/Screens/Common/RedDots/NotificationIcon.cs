namespace Wildmarch.Screens.Common;

/// <summary>
/// A red dot on its parent's corner that shows while any of its kinds has something to do. It checks again when a
/// message names something that they watch, when a new day or week begins, since the resets change records without
/// naming them, and when an event's locked last hour begins or its season ends, which changes no record.
/// </summary>
public sealed class NotificationIcon : Widget
{
    private readonly RedDot _dot = Kit.RedDot();
    private NotificationType[] _types;
    private NotificationChecker[] _checkers = [];
    private bool _isWatching;

    public NotificationIcon(params NotificationType[] types)
    {
        _types = types;
        this.Fill().With(_dot);
    }

    /// <summary>Raised by every finished check, whether or not the answer changed.</summary>
    public event Action? OnNotifyStatusChange;

    public bool NotifyEnable => _dot.Active;

    public IReadOnlyList<NotificationType> Types => _types;

    public void SetNotificationType(params NotificationType[] types)
    {
        _types = types;
        if (_isWatching)
            ForceInit();
    }

    /// <summary>
    /// Sets the dot this far down from its parent's top, on the corner rather than above it, where buttons stand so
    /// close under each other that a dot over the top would lie on the words of the one above.
    /// </summary>
    public NotificationIcon DotDown(float top)
    {
        _dot.Pin(Anchor.TopRight, 8, top);
        return this;
    }

    /// <summary>Sets the dot on its parent's top-left corner, for a button whose right-hand neighbour would seem to own it.</summary>
    public NotificationIcon DotLeft()
    {
        _dot.Pin(Anchor.TopLeft, -8, -8);
        return this;
    }

    /// <summary>Takes fresh checkers and checks.</summary>
    public void ForceInit()
    {
        if (!_isWatching)
        {
            this.Listen<DataUpdatedMessage>(OnDataUpdated);
            this.Listen<ResourceUpdatedMessage>(OnResourceUpdated);
            this.Listen<GameStateChangedMessage>(OnGameStateChanged);
            this.Listen<EventLockedTimeTurnedMessage>(_ => Check().Forget());
        }
        _isWatching = true;
        _checkers = [.. _types.Select(NotificationCheckerFactory.GetNotificationChecker).OfType<NotificationChecker>()];
        Check().Forget();
    }

    protected override void OnStarted() => ForceInit();

    private void OnDataUpdated(DataUpdatedMessage message)
    {
        if (_checkers.Any(checker => checker.DateUpdatedTypes.Contains(message.DataUpdatedType)))
            Check().Forget();
    }

    private void OnResourceUpdated(ResourceUpdatedMessage message)
    {
        if (_checkers.Any(checker => checker.ResourcesCheckData.Any(watched => watched.Matches(message))))
            Check().Forget();
    }

    private void OnGameStateChanged(GameStateChangedMessage message)
    {
        if (message.GameStateEventType is GameStateEventType.NewDayReset or GameStateEventType.NewWeekReset)
            Check().Forget();
    }

    private async Task Check()
    {
        var (checkers, shows) = (_checkers, false);
        for (var i = 0; i < checkers.Length && !shows; i++)
            shows = await checkers[i].CheckUpdate(DestroyToken);
        if (IsDestroyed)
            return;
        _dot.Active = shows;
        OnNotifyStatusChange?.Invoke();
    }
}

public static class NotificationIconExtensions
{
    /// <summary>Gives a button or a tab a red dot for these kinds.</summary>
    public static T WithRedDot<T>(this T widget, params NotificationType[] types)
        where T : Widget => widget.With(new NotificationIcon(types));
}

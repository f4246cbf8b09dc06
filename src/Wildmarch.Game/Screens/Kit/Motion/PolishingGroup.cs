namespace Wildmarch.Screens;

public enum PolishingAnimateType
{
    None = 0,
    Fade = 1,
    Scale = 2,
    MoveAnchor = 3,
    MoveAnchorX = 4,
    MoveAnchorY = 5,
    ScaleX = 6,
}

/// <summary>
/// Brings widgets in one after another, by the clock of where it stands. It plays whenever it is enabled, unless it is manual, and
/// switching it off puts every widget at rest. Positions are shifts from the laid-out place, with y down.
/// </summary>
public sealed class PolishingGroup(PolishingAnimateType type = PolishingAnimateType.Scale) : Node
{
    private readonly List<Widget> _widgets = [];
    private PolishingElement[] _running = [];
    private CancellationTokenSource? _run;

    public bool ManualTrigger { get; init; }

    public float Duration { get; init; } = 0.5f;

    public float DelayBetweenElements { get; init; }

    public Ease Ease { get; init; } = Ease.OutBack;

    /// <summary>Replaces the ease.</summary>
    public Curve? Curve { get; init; }

    /// <summary>How many starts play nothing.</summary>
    public int DelayActiveCount { get; set; }

    /// <summary>The wait between hiding the widgets and bringing in the first.</summary>
    public float StartDelay { get; set; }

    /// <summary>Where moving widgets start; a move along one axis uses that component.</summary>
    public Vector2 Begin { get; init; }

    /// <summary>Whether <see cref="Begin"/> counts from each widget's resting position.</summary>
    public bool UseOffsetPos { get; init; } = true;

    /// <summary>Where a move along one axis ends, in place of the resting position.</summary>
    public float? LastValue { get; init; }

    /// <summary>Set once a run has started every widget's tween.</summary>
    public bool IsCallRunAll { get; set; }

    public IReadOnlyList<Widget> PolishingElements => _widgets;

    private bool Moves =>
        type is PolishingAnimateType.MoveAnchor or PolishingAnimateType.MoveAnchorX or PolishingAnimateType.MoveAnchorY;

    /// <summary>The usual manual group for the cells of a list: they pop up in quick succession.</summary>
    public static PolishingGroup ForCells() =>
        new()
        {
            ManualTrigger = true,
            Duration = 0.3f,
            DelayBetweenElements = 0.04f,
        };

    public void AddElement(params IEnumerable<Widget> widgets) => _widgets.AddRange(widgets);

    public void ClearElement() => _widgets.Clear();

    public void OnEnableManual()
    {
        if (ManualTrigger && _widgets.Count > 0)
            Wakeup();
    }

    /// <summary>Replaces the widgets of a manual group, and plays it.</summary>
    public void OnEnableManual(IEnumerable<Widget> widgets, bool wakeUp = true)
    {
        var given = widgets.ToList();
        if (!ManualTrigger || given.Count == 0)
            return;
        ClearElement();
        AddElement(given);
        if (wakeUp)
            Wakeup();
    }

    /// <summary>Stops the run and puts its widgets at rest.</summary>
    public void ResetOriginByType()
    {
        _run?.Cancel();
        foreach (var element in _running)
        {
            if (Moves)
                element.ResetOrigin();
            else
                element.ResetOriginWithOutPosition();
        }
        _running = [];
    }

    protected override void OnEnabled()
    {
        if (!ManualTrigger)
            Wakeup();
    }

    protected override void OnDisabled() => ResetOriginByType();

    private void Wakeup()
    {
        if (DelayActiveCount > 0)
        {
            DelayActiveCount--;
            return;
        }
        ResetOriginByType();
        if (type == PolishingAnimateType.None)
            return;
        _running = [.. _widgets.Where(widget => widget.Active).Select(widget => new PolishingElement(widget))];
        _run = new();
        Play(_running, _run.Token).Forget();
    }

    private async Task Play(PolishingElement[] elements, CancellationToken token)
    {
        Array.ForEach(elements, Hide);
        if (StartDelay > 0)
            await Clock.Seconds(StartDelay, token);
        foreach (var element in elements)
        {
            var tween = BringIn(element);
            _ = Curve is null ? tween.SetEase(Ease) : tween.SetEase(Curve);
            if (DelayBetweenElements > 0)
                await Clock.Seconds(DelayBetweenElements, token);
        }
        IsCallRunAll = true;
    }

    private void Hide(PolishingElement element)
    {
        var (widget, rest) = (element.Widget, element.OriginalAnchorPosition);
        var start = UseOffsetPos ? rest + Begin : Begin;
        switch (type)
        {
            case PolishingAnimateType.Fade:
                widget.Opacity = 0;
                break;
            case PolishingAnimateType.Scale:
                widget.Scale = Vector2.Zero;
                break;
            case PolishingAnimateType.ScaleX:
                widget.Scale = Vector2.UnitY;
                break;
            case PolishingAnimateType.MoveAnchor:
                widget.Position = start;
                break;
            case PolishingAnimateType.MoveAnchorX:
                widget.Position = rest with { X = start.X };
                break;
            case PolishingAnimateType.MoveAnchorY:
                widget.Position = rest with { Y = start.Y };
                break;
        }
    }

    private Tween BringIn(PolishingElement element)
    {
        var (widget, rest) = (element.Widget, element.OriginalAnchorPosition);
        return type switch
        {
            PolishingAnimateType.Fade => widget.FadeTo(1, Duration),
            PolishingAnimateType.MoveAnchor => widget.MoveTo(rest, Duration),
            PolishingAnimateType.MoveAnchorX => widget.MoveXTo(LastValue ?? rest.X, Duration),
            PolishingAnimateType.MoveAnchorY => widget.MoveYTo(LastValue ?? rest.Y, Duration),
            _ => widget.ScaleTo(1, Duration),
        };
    }
}

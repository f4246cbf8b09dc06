namespace Wildmarch.Battle.Visuals;

internal enum ClipRole
{
    Body,
    Weapon,
    Skill,
}

/// <summary>One request to play a clip. Without an event name, its point comes at its end.</summary>
internal sealed record ClipRun(
    ClipRole Role,
    string Clip,
    bool Loop,
    string? EventName,
    Action? OnPoint,
    Action<string>? OnAnyEvent,
    Action? OnEnd
)
{
    public float Speed { get; init; } = 1;

    /// <summary>Nothing but another state of the body may replace it: a death.</summary>
    public bool IsFinal { get; init; }
    public Action? OnStart { get; init; }
    public int PointsReported { get; set; }
    public bool HasEnded { get; set; }
}

/// <summary>
/// Shares a figure's one track between its body, its attacks and its skills, so that nobody waits for the end of a
/// clip that has been replaced. A skill cuts an attack short; an attack waits for a skill; and the loops of the body
/// wait for both, and come back after them.
/// </summary>
internal sealed class ClipDirector
{
    private readonly WorldSpineAnimator _animator;
    private ClipRun? _current;
    private ClipRun? _waitingAttack;
    private ClipRun? _bodyLoop;

    public ClipDirector(WorldSpineAnimator animator)
    {
        _animator = animator;
        animator.Skeleton.EventRaised += OnEvent;
        animator.Skeleton.Completed += OnCompleted;
    }

    private ClipRun? RunningAction => _current is { Role: not ClipRole.Body, HasEnded: false } ? _current : null;

    public void Play(ClipRun run)
    {
        if (run is { Role: ClipRole.Body, Loop: true })
        {
            var isPlaying = _current is { Role: ClipRole.Body } && _current.Clip == run.Clip;
            _bodyLoop = run;
            if (RunningAction is null)
                Start(run, restart: !isPlaying);
        }
        else if (
            run.Role != ClipRole.Body
            && (_current is { IsFinal: true } || _animator.Skeleton.FindClip(run.Clip) is null)
        )
            Finish(run, withPoints: true);
        else if (run.Role == ClipRole.Weapon && RunningAction is { Role: ClipRole.Skill })
        {
            var displaced = _waitingAttack;
            _waitingAttack = run;
            Finish(displaced, withPoints: false);
        }
        else
        {
            // One skill giving way to another still has its effect; an attack that is cut short does not.
            var replaced = RunningAction;
            var stranded = run.Role == ClipRole.Body ? TakeWaitingAttack() : null;
            Start(run);
            Finish(replaced, withPoints: replaced?.Role == ClipRole.Skill && run.Role == ClipRole.Skill);
            Finish(stranded, withPoints: false);
        }
    }

    /// <summary>Ends the request of one role, running or waiting.</summary>
    public void Stop(ClipRole role, bool report)
    {
        var run = role == ClipRole.Weapon && _waitingAttack is not null ? TakeWaitingAttack() : _current;
        if (run is null || run.Role != role)
            return;
        if (report)
            Finish(run, withPoints: run.EventName is null);
        run.HasEnded = true;
        MoveOnFrom(run);
    }

    /// <summary>Forgets every request, for a figure that is about to serve another life.</summary>
    public void Reset() => _current = _waitingAttack = _bodyLoop = null;

    private void Start(ClipRun run, bool restart = true)
    {
        _current = run;
        if (restart)
            _animator.Skeleton.Play(run.Clip, run.Loop);
        _animator.Skeleton.Speed = run.Speed;
        run.OnStart?.Invoke();
    }

    private void Finish(ClipRun? run, bool withPoints)
    {
        if (run is null or { HasEnded: true })
            return;

        run.HasEnded = true;
        var points = run.EventName is null ? 1 : _animator.Skeleton.FindClip(run.Clip)?.CountEvents(run.EventName) ?? 1;
        while (withPoints && run.PointsReported++ < points)
            run.OnPoint?.Invoke();
        run.OnEnd?.Invoke();
    }

    private void MoveOnFrom(ClipRun action)
    {
        if (_current == action && (TakeWaitingAttack() ?? _bodyLoop) is { } next)
            Start(next);
    }

    private ClipRun? TakeWaitingAttack()
    {
        var attack = _waitingAttack;
        _waitingAttack = null;
        return attack;
    }

    private void OnEvent(string name)
    {
        if (_current is not { EventName: not null } run || (run.HasEnded && !run.Loop))
            return;
        if (name == run.EventName)
        {
            run.PointsReported++;
            run.OnPoint?.Invoke();
        }
        run.OnAnyEvent?.Invoke(name);
    }

    private void OnCompleted(Track track)
    {
        if (track != _animator.Skeleton.Tracks[0] || _current is not { } run)
            return;
        Finish(run, withPoints: run.EventName is null);
        if (run.Role != ClipRole.Body && (!run.Loop || _waitingAttack is not null))
            MoveOnFrom(run);
    }
}

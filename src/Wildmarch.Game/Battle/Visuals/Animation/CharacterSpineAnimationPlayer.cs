/*
 * Turns a state of the body into a row of a clip table and hands it to the figure's ClipDirector
 * as a body run; the director decides when the clip gets the track. Play picks the row, records
 * its state, sets the afterimages and passes two local functions, through which the director's
 * events and ends come back as this player's own events. Lookups read the table in use, which an
 * override replaces and a reset brings back. Extra tracks, skins, flashes, attachments and time go
 * straight to the animator, past the director.
 */
using static Wildmarch.Battle.Visuals.CharacterAnimationState;

namespace Wildmarch.Battle.Visuals;

/// <summary>The clip for a state of the body. Several rows for one state are variants, picked at random.</summary>
/// <param name="EventTriggeredName">The event to report, if the clip has one.</param>
/// <param name="HasGhosh">The figure leaves afterimages while it plays.</param>
public sealed record StateSpineAnimation(
    CharacterAnimationState State,
    string AnimationName,
    bool IsLoop = false,
    string? EventTriggeredName = null,
    bool HasGhosh = false
);

/// <summary>The body player of a figure.</summary>
public sealed class CharacterSpineAnimationPlayer : ICharacterAnimationPlayer
{
    private static readonly StateSpineAnimation[] StandardRows =
    [
        new(Idle, FigureClips.Idle, IsLoop: true),
        new(Move, FigureClips.Move, IsLoop: true),
        new(Dash, FigureClips.Dash, IsLoop: true, HasGhosh: true),
        new(Victory, FigureClips.Victory, IsLoop: true),
        new(Special, FigureClips.Special, IsLoop: true),
        new(GetHurt, FigureClips.Hurt),
        new(Die, FigureClips.Die),
        new(Appear, FigureClips.Appear),
    ];

    private readonly ClipDirector _director;
    /// <summary>
    /// A copy for each figure, because SetNewAnimationName writes into the array and would
    /// otherwise rename the clip for every figure.
    /// </summary>
    private StateSpineAnimation[] _rows = [.. StandardRows];
    /// <summary>
    /// What ResetAnimData goes back to. Until there is an override, it is the same array as _rows,
    /// not a copy.
    /// </summary>
    private StateSpineAnimation[] _authoredRows;
    private readonly List<StateSpineAnimation> _variants = [];
    /// <summary>
    /// True while the afterimages were last switched on from here, which lets ShowGhost tell its
    /// own from those of a skill.
    /// </summary>
    private bool _showsGhost;

    internal CharacterSpineAnimationPlayer(WorldSpineAnimator animator, ClipDirector director) =>
        (SpineAnimator, _director, _authoredRows) = (animator, director, _rows);

    public event Action<CharacterAnimationState, string>? OnEventTriggered;

    /// <summary>Every event of a clip whose row names one.</summary>
    public event Action<CharacterAnimationState, string>? OnEventOtherTriggered;
    public event Action<CharacterAnimationState>? OnAnimFinish;

    public WorldSpineAnimator SpineAnimator { get; }
    public CharacterAnimationState CurrentAnimState { get; private set; }

    /// <summary>The skin to wear while an effect of a type holds; the one under None is worn afterwards.</summary>
    public Dictionary<StatusEffectType, string> Skins { get; } = [];

    /// <summary>Gives this figure a table of its own in place of the standard one.</summary>
    public void Author(params StateSpineAnimation[] rows) => _rows = _authoredRows = [.. rows];

    public void OverrideAnimData(IEnumerable<StateSpineAnimation> rows) => _rows = [.. rows];

    /// <summary>
    /// Drops an override together with the names set on it. Names set while the authored table was
    /// in use were written into that table, and stay.
    /// </summary>
    public void ResetAnimData() => _rows = _authoredRows;

    public void Play(CharacterAnimationState state)
    {
        // The row may belong to the fallback state: IdleBattle without a row of its own plays
        // Idle, and CurrentAnimState and the events then say Idle.
        if (PickRow(state) is not { } row)
            return;

        CurrentAnimState = row.State;
        // The director reports no end for a body clip that another body clip replaces, so a Dash
        // that gives way to Move loses its afterimages here, not in OnEnd.
        ShowGhost(row.HasGhosh);
        _director.Play(
            new ClipRun(ClipRole.Body, row.AnimationName, row.IsLoop, row.EventTriggeredName, null, OnEvent, OnEnd)
            {
                IsFinal = row.State == Die,
            }
        );

        void OnEvent(string name)
        {
            // An event with the row's name raises both events, OnEventTriggered first.
            if (name == row.EventTriggeredName)
                OnEventTriggered?.Invoke(row.State, name);
            OnEventOtherTriggered?.Invoke(row.State, name);
        }

        // Runs at most once for a request: a loop reports the end of its first pass and is silent
        // after that.
        void OnEnd()
        {
            if (row.HasGhosh)
                ShowGhost(false);
            OnAnimFinish?.Invoke(row.State);
        }
    }

    public void PlayTrack(int trackId, string animName, bool loop) => SpineAnimator.PlayTrack(trackId, animName, loop);

    public void PlayTrack(int trackId, CharacterAnimationState state)
    {
        if (PickRow(state) is { } row)
            PlayTrack(trackId, row.AnimationName, row.IsLoop);
    }

    public void ClearTrack(int trackId) => SpineAnimator.ClearTrack(trackId);

    public void SetNewAnimationName(CharacterAnimationState state, string newMappingName)
    {
        // Only the first variant gets the new name; a state without a row stays without one.
        if (Array.FindIndex(_rows, row => row.State == state) is >= 0 and var index)
            _rows[index] = _rows[index] with { AnimationName = newMappingName };
    }

    public string GetAnimNameByState(CharacterAnimationState state) =>
        (FirstRow(state) ?? FirstRow(Fallback(state)))?.AnimationName ?? FigureClips.Idle;

    /// <summary>
    /// There is no fallback here: IdleBattle without a row of its own gives 0.
    /// </summary>
    public float GetAnimTimeByState(CharacterAnimationState state) =>
        FirstRow(state) is { } row ? SpineAnimator.GetAnimationTime(row.AnimationName) : 0;

    public void SetSkin(StatusEffectType statusEffectType)
    {
        if (Skins.TryGetValue(statusEffectType, out var skin))
            SetSkin(skin);
    }

    public void SetSkin(string skinName) => SpineAnimator.SetSkin(skinName);

    public void SetUnscaled(bool isUnscaled) => SpineAnimator.SetUnScaleTime(isUnscaled);

    public void Pause() => SpineAnimator.Pause();

    public void Continue() => SpineAnimator.Continue();

    public void SetTimeScale(float timeScale) => SpineAnimator.SetTimeScale(timeScale);

    public void InitFlash() => SpineAnimator.InitFlash();

    public void ShowFlash(bool isShow) => SpineAnimator.ShowFlash(isShow);

    public void ShowAttachment(string slotName, string attachmentName) =>
        SpineAnimator.ShowAttachment(slotName, attachmentName);

    public void HideAttachment(string slotName) => SpineAnimator.HideAttachment(slotName);

    private static CharacterAnimationState Fallback(CharacterAnimationState state) =>
        state switch
        {
            IdleBattle => Idle,
            MoveBattle => Move,
            _ => state,
        };

    private StateSpineAnimation? FirstRow(CharacterAnimationState state) => Variants(state).FirstOrDefault();

    private StateSpineAnimation? PickRow(CharacterAnimationState state)
    {
        // FirstRow fills the same buffer, so it has to be done with before the list to pick from
        // is made.
        var variants = Variants(FirstRow(state) is null ? Fallback(state) : state);
        return variants.Count > 1 ? Rng.Pick(variants) : variants.FirstOrDefault();
    }

    /// <summary>Good until the next call.</summary>
    private List<StateSpineAnimation> Variants(CharacterAnimationState state)
    {
        _variants.Clear();
        foreach (var row in _rows)
            if (row.State == state)
                _variants.Add(row);
        return _variants;
    }

    /// <summary>Leaves alone the afterimages that a skill has switched on.</summary>
    private void ShowGhost(bool show)
    {
        if (show)
            SpineAnimator.ShowGhost();
        else if (_showsGhost)
            SpineAnimator.HideGhost();
        _showsGhost = show;
    }
}

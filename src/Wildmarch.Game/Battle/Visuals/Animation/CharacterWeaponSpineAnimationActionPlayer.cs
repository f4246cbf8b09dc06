/*
 * Maps each type of attack to one or more clips, and plays one of them as a weapon run on the
 * track that the ClipDirector shares out. The table is replaced whole by an override and comes
 * back with a reset. The caller's callbacks travel with the request through the base class to the
 * director, and may run before Play returns.
 */
using WeaponRow = (
    Wildmarch.Battle.Visuals.CharacterWeaponAnimationType Type,
    Wildmarch.Battle.Visuals.ActionClip Clip
);

namespace Wildmarch.Battle.Visuals;

/// <summary>The weapon player of a figure. Several rows for one type of attack are variants.</summary>
public sealed class CharacterWeaponSpineAnimationActionPlayer : FigureActionPlayer, ICharacterWeaponActionPlayer
{
    private WeaponRow[] _rows =
    [
        (CharacterWeaponAnimationType.MeleeAttack, new(FigureClips.Attack)),
        (CharacterWeaponAnimationType.RangedAttack, new(FigureClips.Shoot)),
        (CharacterWeaponAnimationType.MiningAttack, new(FigureClips.Attack)),
        (CharacterWeaponAnimationType.ChopAttack, new(FigureClips.Attack)),
    ];

    private readonly List<ActionClip> _variants = [];
    private WeaponRow[] _authoredRows;

    internal CharacterWeaponSpineAnimationActionPlayer(WorldSpineAnimator animator, ClipDirector director)
        : base(animator, director, ClipRole.Weapon) => _authoredRows = _rows;

    /// <summary>Gives this figure a table of its own in place of the standard one.</summary>
    public void Author(params WeaponRow[] rows) => _rows = _authoredRows = [.. rows];

    public void OverrideAnimData(IEnumerable<WeaponRow> rows) => _rows = [.. rows];

    public void ResetAnimData() => _rows = _authoredRows;

    public int Play(CharacterWeaponPlayedData playedData)
    {
        var variants = Variants(playedData.AnimationType);
        if (variants.Count == 0)
        {
            // Without a row there is no run for the director to finish, so the hit and the end are
            // reported from here.
            playedData.AnswerAtOnce();
            return 0;
        }

        // With three variants, a forced index of 2 plays the third and returns 0, since nothing
        // was drawn; -1 or 3 is out of range and leaves the choice to Rng.
        var isForced = playedData.ForceAnimIndex >= 0 && playedData.ForceAnimIndex < variants.Count;
        var drawn = isForced || variants.Count == 1 ? 0 : Rng.Range(0, variants.Count);
        // The clip is taken from the shared list before the call, so a callback that refills the
        // list cannot change the choice.
        Play(
            variants[isForced ? playedData.ForceAnimIndex : drawn],
            playedData.SpeedMultiplier,
            playedData.OperatedPointTriggeredCallbackAction,
            playedData.OperatedPointTriggeredWithKeyCallbackAction,
            playedData.EndActionCallbackAction
        );
        return drawn;
    }

    /// <summary>
    /// Measures the first variant, whichever one Play may draw; 0 without a row.
    /// </summary>
    public float GetAnimationTime(CharacterWeaponAnimationType type) => LengthOf(FirstClip(type));

    public int GetCountEventInAnimation(CharacterWeaponAnimationType type) => CountEvents(FirstClip(type));

    public void SetNewAnimationName(CharacterWeaponAnimationType type, string newMappingName)
    {
        // Changes one row in place: a new name for MeleeAttack leaves MiningAttack and ChopAttack
        // on their old clip, and of several variants only the first changes.
        if (Array.FindIndex(_rows, row => row.Type == type) is >= 0 and var index)
            _rows[index].Clip = _rows[index].Clip with { AnimationName = newMappingName };
    }

    public void ShowGhost() => Animator.ShowGhost();

    public void HideGhost() => Animator.HideGhost();

    public void ChangeGlobalColor(Color newColor) => Animator.ChangeGlobalColor(newColor);

    private ActionClip? FirstClip(CharacterWeaponAnimationType type) =>
        Variants(type) is [var first, ..] ? first : null;

    /// <summary>Good until the next call.</summary>
    private List<ActionClip> Variants(CharacterWeaponAnimationType type)
    {
        _variants.Clear();
        foreach (var row in _rows)
            if (row.Type == type)
                _variants.Add(row.Clip);
        return _variants;
    }
}

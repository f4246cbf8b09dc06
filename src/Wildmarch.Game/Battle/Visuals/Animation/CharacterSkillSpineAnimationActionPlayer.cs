namespace Wildmarch.Battle.Visuals;

/// <summary>The skill player of a figure. A phase that it does not map is answered at once.</summary>
public sealed class CharacterSkillSpineAnimationActionPlayer : FigureActionPlayer, ICharacterSkillActionPlayer
{
    private static readonly Dictionary<SkillActionPhase, ActionClip> StandardClips = new()
    {
        [SkillActionPhase.Precast] = new(FigureClips.Precast, EventTriggeredName: null),
        [SkillActionPhase.Cast] = new(FigureClips.Cast),
        [SkillActionPhase.Backswing] = new(FigureClips.Backswing, EventTriggeredName: null),
        [SkillActionPhase.Attack1] = new(FigureClips.Attack1),
        [SkillActionPhase.Attack2] = new(FigureClips.Attack2),
        [SkillActionPhase.Attack3] = new(FigureClips.Attack3),
    };

    private readonly Dictionary<(SkillType, SkillActionPhase), ActionClip?> _ownClips = [];

    internal CharacterSkillSpineAnimationActionPlayer(WorldSpineAnimator animator, ClipDirector director)
        : base(animator, director, ClipRole.Skill) { }

    /// <summary>
    /// The skills that the figure acts out with its standard clips. By default these are a character's own; specials
    /// and the skills of artifacts, glows, slots and brands go off without breaking its stride.
    /// </summary>
    public Func<SkillType, bool> ActsOut { get; set; } = type => !type.IsSpecialSkill() && type < SkillType.HolySword;

    /// <summary>Gives one phase of one skill a clip of its own, or none.</summary>
    public void Author(SkillType skillType, SkillActionPhase phase, ActionClip? clip) =>
        _ownClips[(skillType, phase)] = clip;

    public void Play(CharacterPlayedSkillAction action)
    {
        if (ClipOf(action.SkillType, action.SkillActionPhase) is { } clip)
            Play(
                clip,
                action.SpeedMultiplier,
                action.EventTriggeredCallbackAction,
                action.EventTriggeredWithKeyCallbackAction,
                action.EndActionCallbackAction
            );
        else
            action.AnswerAtOnce();
    }

    public float GetAnimationTime(SkillType skillType, SkillActionPhase phase) => LengthOf(ClipOf(skillType, phase));

    public int GetCountEventInAnimation(SkillType skillType, SkillActionPhase phase, string? eventName = null) =>
        CountEvents(ClipOf(skillType, phase), eventName);

    public void SetNewAnimationName(SkillType skillType, SkillActionPhase phase, string newMappingName)
    {
        if (ClipOf(skillType, phase) is { } clip)
            Author(skillType, phase, clip with { AnimationName = newMappingName });
    }

    private ActionClip? ClipOf(SkillType skillType, SkillActionPhase phase) =>
        _ownClips.TryGetValue((skillType, phase), out var clip) ? clip
        : ActsOut(skillType) ? StandardClips.GetValueOrDefault(phase)
        : null;
}

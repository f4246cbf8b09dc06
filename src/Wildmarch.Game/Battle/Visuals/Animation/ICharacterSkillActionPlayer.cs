namespace Wildmarch.Battle.Visuals;

public enum CharacterPlayedSkillMessageType
{
    None,

    /// <summary>A side figure plays the request as it is, without its own return to idle.</summary>
    SubAnim,
}

/// <summary>A request to play one phase of a skill. Its callbacks may run inside the call that makes it.</summary>
/// <param name="EventTriggeredCallbackAction">Runs at each cast point of the animation.</param>
/// <param name="EventTriggeredWithKeyCallbackAction">Runs with the name of every event.</param>
public readonly record struct CharacterPlayedSkillAction(
    SkillType SkillType,
    SkillActionPhase SkillActionPhase,
    Action? EventTriggeredCallbackAction,
    Action? EndActionCallbackAction,
    float SpeedMultiplier = 1,
    Action<string>? EventTriggeredWithKeyCallbackAction = null,
    CharacterPlayedSkillMessageType MessageType = CharacterPlayedSkillMessageType.None
)
{
    private const float FAST_BATTLE_SPEED = 1.5f;

    public float SpeedMultiplier { get; init; } =
        SpeedMultiplier * (DataManager.Transitioned.OnFastBattle ? FAST_BATTLE_SPEED : 1);

    /// <summary>For a phase that has no animation: its cast point, then its end.</summary>
    public void AnswerAtOnce()
    {
        EventTriggeredCallbackAction?.Invoke();
        EndActionCallbackAction?.Invoke();
    }
}

/// <summary>Plays the phases of a character's skills, and reports each cast point and the end.</summary>
public interface ICharacterSkillActionPlayer
{
    void Play(CharacterPlayedSkillAction action);

    /// <summary>Ends the phase in progress and reports its end.</summary>
    void Stop();

    /// <summary>Ends the phase in progress without a word.</summary>
    void Abort();

    float GetAnimationTime(SkillType skillType, SkillActionPhase phase);

    /// <summary>The number of cast points, or of events with another name.</summary>
    int GetCountEventInAnimation(SkillType skillType, SkillActionPhase phase, string? eventName = null);

    void SetNewAnimationName(SkillType skillType, SkillActionPhase phase, string newMappingName);
}

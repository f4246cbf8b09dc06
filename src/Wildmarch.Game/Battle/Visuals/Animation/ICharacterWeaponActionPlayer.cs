namespace Wildmarch.Battle.Visuals;

public enum CharacterWeaponAnimationType
{
    MeleeAttack,
    RangedAttack,
    MiningAttack,
    ChopAttack,
}

/// <summary>A request to play one attack. Its callbacks may run inside the call that makes it.</summary>
/// <param name="OperatedPointTriggeredCallbackAction">Runs at each hit of the animation.</param>
/// <param name="OperatedPointTriggeredWithKeyCallbackAction">Runs with the name of every event.</param>
/// <param name="ForceAnimIndex">Which of several variants to play; out of range leaves it to chance.</param>
public readonly record struct CharacterWeaponPlayedData(
    CharacterWeaponAnimationType AnimationType,
    float SpeedMultiplier,
    Action? OperatedPointTriggeredCallbackAction,
    Action<string>? OperatedPointTriggeredWithKeyCallbackAction = null,
    Action? EndActionCallbackAction = null,
    int ForceAnimIndex = -1
)
{
    /// <summary>For an attack that cannot be shown: its hit and its end, so that nobody waits for them.</summary>
    public void AnswerAtOnce()
    {
        OperatedPointTriggeredCallbackAction?.Invoke();
        EndActionCallbackAction?.Invoke();
    }
}

/// <summary>Plays a character's basic attacks, and reports each hit and the end.</summary>
public interface ICharacterWeaponActionPlayer
{
    /// <returns>The variant that chance picked, or 0.</returns>
    int Play(CharacterWeaponPlayedData playedData);

    /// <summary>Ends the attack in progress and reports its end.</summary>
    void Stop();

    /// <summary>Ends the attack in progress without a word.</summary>
    void Abort();

    float GetAnimationTime(CharacterWeaponAnimationType type);

    int GetCountEventInAnimation(CharacterWeaponAnimationType type);

    void SetNewAnimationName(CharacterWeaponAnimationType type, string newMappingName);

    // Only a figure has these.
    int GetCountEventInAnimation(string animName, string eventName) => 0;

    void ShowGhost() { }

    void HideGhost() { }

    void ChangeGlobalColor(Color newColor) { }

    void ResetAnimData() { }
}

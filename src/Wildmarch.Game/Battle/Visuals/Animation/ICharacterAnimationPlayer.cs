namespace Wildmarch.Battle.Visuals;

/// <summary>Turns the states of a body into its clips, and reports their events and ends.</summary>
public interface ICharacterAnimationPlayer
{
    event Action<CharacterAnimationState, string>? OnEventTriggered;

    /// <summary>The state's clip has ended; a looping one, its first pass.</summary>
    event Action<CharacterAnimationState>? OnAnimFinish;

    CharacterAnimationState CurrentAnimState { get; }

    /// <summary>A state without a clip changes nothing and is never reported as finished.</summary>
    void Play(CharacterAnimationState state);

    void SetUnscaled(bool isUnscaled);

    void Pause();

    void Continue();

    void SetNewAnimationName(CharacterAnimationState state, string newMappingName);

    string GetAnimNameByState(CharacterAnimationState state);

    // The rest has a meaning for only one kind of graphic; the other kind leaves it as it is here.
    void TintColor(Color color) { }

    float GetAnimTimeByState(CharacterAnimationState state) => 0;

    void PlayTrack(int trackId, string animName, bool loop) { }

    void PlayTrack(int trackId, CharacterAnimationState state) { }

    void ClearTrack(int trackId) { }

    void SetSkin(StatusEffectType statusEffectType) { }

    void SetSkin(string skinName) { }

    void ResetAnimData() { }

    void InitFlash() { }

    void ShowFlash(bool isShow) { }

    void SetTimeScale(float timeScale) { }

    void ShowAttachment(string slotName, string attachmentName) { }

    void HideAttachment(string slotName) { }
}

namespace Wildmarch.Battle.Entities;

/// <summary>What a character is busy with. Death is no state: the dying keep the one they were in.</summary>
public enum CharacterState
{
    Idle,
    Move,
    Attack,
    HardCC,
    StandStill,
    Die,
    RefindTarget,
    Dash,
    Spawn,
}

/// <summary>A one-off signal to a character, which its animation, HUD, effects and movement each may answer.</summary>
public enum CharacterReactionType
{
    JustDie,
    JustMove,
    JustMoveInGroup,
    JustIdle,
    JustFinishAttack,
    JustStandStill,
    JustMissDamage,
    JustAnimateUnscaled,
    JustResetAnimateUnscaled,
    JustSawHeroTeleported,
    JustSpecialAnimate,
    JustStopAllStatusEffect,
    JustResetBackToSlot,
    JustRefindTarget,
    JustDash,
    JustSpwan,
}

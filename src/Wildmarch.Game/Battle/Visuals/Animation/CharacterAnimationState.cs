namespace Wildmarch.Battle.Visuals;

/// <summary>What a body can be asked to show. A figure without the battle forms falls back on the plain ones.</summary>
public enum CharacterAnimationState
{
    None,
    Idle,
    Move,
    GetHurt,
    Die,
    Special,
    Appear,
    IdleBattle,
    MoveBattle,
    TeleStart,
    TeleEnd,
    UpgradeIdle,
    Dash,
    Victory,
    Ragdoll,
}

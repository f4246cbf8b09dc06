namespace Wildmarch.Battle.Stats;

/// <summary>The control and damage statuses of a character. Two effects of one kind share their bit.</summary>
[Flags]
public enum CharacterStatus
{
    None = 0,
    Stunned = 1,
    KnockedUp = 2,
    Taunted = 4,
    Freezed = 8,
    Invincibilited = 16,
    DecreasedTakeHp = 32,
    Gargoyled = 64,
    GetMoreDamaged = 128,
    PullToCenter = 256,
    HardCC = Stunned | KnockedUp | Freezed | PullToCenter,
}

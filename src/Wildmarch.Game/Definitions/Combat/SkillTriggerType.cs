namespace Wildmarch.Definitions;

/// <summary>The moment a triggered skill fires.</summary>
public enum SkillTriggerType
{
    None = 0,
    StageStart = 1,
    TurnStart = 2,
    CounterEnd = 3,
    ComboEnd = 4,
    HitTheTarget = 5,
    HitTheTargetIgnoreBonus = 6,
    Attack = 7,
    Death = 8,
    PlayerControl = 9,
}

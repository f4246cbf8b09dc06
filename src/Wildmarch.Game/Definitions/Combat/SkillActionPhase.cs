namespace Wildmarch.Definitions;

/// <summary>The animation phase of a skill action.</summary>
public enum SkillActionPhase
{
    Precast = 1,
    Cast = 2,
    Backswing = 5,
    Attack1 = 91,
    Attack2 = 92,
    Attack3 = 93,
}

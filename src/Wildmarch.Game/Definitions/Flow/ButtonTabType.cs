namespace Wildmarch.Definitions;

/// <summary>The main menu's tabs.</summary>
public enum ButtonTabType
{
    Battle = 0,
    Shop = 1,
    Equipment = 2,
    SkillTree = 4,
    Chests = 5,
}

namespace Wildmarch.Definitions;

/// <summary>What a tutorial trigger does.</summary>
public enum TutorialTriggerType
{
    ShowDialog = 0,
    MoveCamera = 2,
    SaveHero = 3,
    DropHero = 4,
}

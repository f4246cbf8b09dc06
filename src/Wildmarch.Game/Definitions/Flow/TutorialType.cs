namespace Wildmarch.Definitions;

/// <summary>Which tutorial is playing.</summary>
public enum TutorialType
{
    None = -1,
    TutorialMap = 0,
    TutorialWorldMap = 1,
}

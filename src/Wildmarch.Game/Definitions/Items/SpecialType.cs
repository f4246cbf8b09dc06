namespace Wildmarch.Definitions;

/// <summary>The special grade of a brand.</summary>
public enum SpecialType
{
    Normal = 0,
    S = 1,
    SS = 2,
}

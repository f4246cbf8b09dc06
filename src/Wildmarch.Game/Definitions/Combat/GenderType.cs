namespace Wildmarch.Definitions;

/// <summary>The gender of a character.</summary>
public enum GenderType
{
    None = 0,
    Male = 1,
    Female = 2,
}

namespace Wildmarch.Definitions;

/// <summary>The quality of a cast.</summary>
public enum CastingResult
{
    Fail = 0,
    Good = 1,
    Perfect = 2,
}

namespace Wildmarch.Definitions;

/// <summary>The player's answer to the request for a rating. The values are stored in the save.</summary>
public enum RateUsStatus
{
    DONE = -1,
    NOT_YET = 0,
    NEXT_DAY = 1,
}

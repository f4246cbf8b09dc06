namespace Wildmarch.App;

/// <summary>Whether steering by hand starts or stops.</summary>
public enum HeroesControllingType
{
    StartMovement = 0,
    StopMovement = 1,
}

namespace Wildmarch.Definitions;

/// <summary>Whom a bonus raises.</summary>
public enum BuffTargetType
{
    None = 0,
    Hero = 1,
    Self = 2,
    All = 3,
}

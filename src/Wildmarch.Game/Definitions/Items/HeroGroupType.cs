namespace Wildmarch.Definitions;

/// <summary>The group of a hero.</summary>
public enum HeroGroupType
{
    None = 0,
    Strength = 1,
    Intellect = 2,
    Agility = 3,
}

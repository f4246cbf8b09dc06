namespace Wildmarch.Definitions;

/// <summary>The kind of a battle actor.</summary>
public enum EntityType
{
    Hero = 0,
    Enemy = 1,
    Boss = 2,
    ObjectTree = 3,
    ObjectCrystal = 4,
    Pet = 5,
    Glow = 6,
}

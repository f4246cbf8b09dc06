namespace Wildmarch.Definitions;

/// <summary>The environment of a map.</summary>
public enum MapArenaEnvironmentType
{
    GameplayBG_0 = 0,
}

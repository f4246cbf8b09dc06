namespace Wildmarch.Definitions;

/// <summary>The entries of the challenge hub.</summary>
public enum ChallengeType
{
    None = -1,
    TowerChallenge = 1,
    Deforest = 2,
    PvpArena = 3,
    DungeonDive = 4,
    SealBattle = 5,
}

/*
 * Makes a banner for each challenge type in the config table and keys it by the type's number.
 * ModeSheet lays the banners out, initialises them, and calls RunTutorial unless it was told to
 * enter an open mode.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>The hub's tab of challenges.</summary>
public sealed class ChallengeSheet : ModeSheet
{
    public ChallengeSheet()
    {
        // A repeated type keeps its first row, since TryAdd drops the later card.
        foreach (var info in DataManager.Config.GetChallengeInfoConfig().Items)
            Cards.TryAdd((int)info.ChallengeType, CardOf(info));
    }

    protected override void RunTutorial()
    {
        if (Cards.GetValueOrDefault((int)ChallengeType.TowerChallenge) is { IsLocked: false } tower)
            new ModeLesson(SoftTutorialStep.ChallengeTower, "tut_tower_desc", tower).TryShow();
    }

    /// <summary>
    /// A type added to the table needs an arm here, or building the tab throws.
    /// </summary>
    private static ModeCard CardOf(ChallengeInfoConfigItem info) =>
        info.ChallengeType switch
        {
            ChallengeType.TowerChallenge => new TowerCard(info),
            ChallengeType.Deforest => new DeforestCard(info),
            ChallengeType.PvpArena => new ArenaCard(info),
            ChallengeType.DungeonDive => new DiveCard(info),
            ChallengeType.SealBattle => new SealCard(info),
            _ => throw new ArgumentException($"The challenge {info.ChallengeType} has no banner."),
        };
}

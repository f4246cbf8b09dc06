namespace Wildmarch.Screens.SkillTree;

/// <summary>A reward point on the progress strip. One that the player stands on shows no level.</summary>
public readonly record struct SkillTreeMarker(int Level, bool ShowLevel = true);

/// <summary>Which two reward points the progress strip shows. Places are fractions of its width.</summary>
public static class SkillTreeMarkers
{
    public const float START_MILESTONE = 0.12f;
    public const float FIRST_REWARD_MILESTONE = 0.37f;
    public const float SECOND_REWARD_MILESTONE = 0.85f;

    private const float TOLERANCE = 1e-6f;

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>Null while the bar stands at its end short of the cap, where the markers stay as they are.</summary>
    public static (SkillTreeMarker First, SkillTreeMarker Second)? At(int level)
    {
        int third = SkillTreeTraining.ThirdAt(level);
        int goal = Config.SkillTree_GetNearestLargerLevel(level);
        int passed = level / third * third;
        float place = Config.SkillTree_GetProgressByLevel(level);
        if (level >= goal)
        {
            return Config.SkillTree_GetRewardsItems().Length % 2 == 1
                ? (new(goal, false), new(goal + third, false))
                : (new(goal - third), new(goal, false));
        }
        return place switch
        {
            < FIRST_REWARD_MILESTONE - TOLERANCE => (new(passed + third), new(passed + 2 * third)),
            <= FIRST_REWARD_MILESTONE + TOLERANCE => (new(level, false), new(passed + third)),
            < SECOND_REWARD_MILESTONE - TOLERANCE => (new(passed), new(passed + third)),
            _ => null,
        };
    }
}

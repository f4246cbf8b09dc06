namespace Wildmarch.Screens.Tutorial;

public static class TutorialConstant
{
    /// <summary>The hero who explains things, in every lesson.</summary>
    public const string PARTNER = "1002";

    public const int FIRST_LEVEL_SKILL_TREE = 0;
    public const int FIRST_UPGRADE_FOOD_NEED_UPGRADE = 5;
    public const int CHAPTER_START_CHECK = 1010;
}

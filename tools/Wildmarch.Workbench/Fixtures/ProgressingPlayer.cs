namespace Wildmarch.Workbench.Fixtures;

/// <summary>The least that a player has after some chapters: their share of the skill tree, and no gear or pets.</summary>
public static class ProgressingPlayer
{
    public static HeadlessGame WithChapters(this HeadlessGame game, int completed)
    {
        var local = DataManager.Local;
        for (var chapter = 0; chapter < completed; chapter++)
            local.CompleteChapter(chapter, battleTime: 1);
        local.SkillTree_SetLevel((int)DataManager.Config.Library.Evaluate($"treeLevelsPerChapter * {completed}"));
        local.SkillTree_ValidateLevel(advance: true);

        return game.SkipBattleLessons();
    }
}
